using Microsoft.Extensions.DependencyInjection;

namespace Boltfall.Engine.Scopes;

/// <summary>Adds a group of registrations to a <see cref="LifetimeScope"/> as it is built.</summary>
public interface IInstaller
{
    void Install(IServiceCollection services);
}
