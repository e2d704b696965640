/*
 * Adapts a lambda to IInstaller, so a test can write its registrations inline.
 */
using Boltfall.Engine.Scopes;
using Microsoft.Extensions.DependencyInjection;

namespace Boltfall.Engine.Tests.Scopes;

internal sealed class DelegateInstaller(Action<IServiceCollection> install) : IInstaller
{
    public void Install(IServiceCollection services) => install(services);
}
