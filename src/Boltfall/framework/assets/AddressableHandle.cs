using System.Runtime.CompilerServices;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// One operation of the catalogue: whether it is done, how far it got and its result. Awaiting it resumes on
/// the caller's context, so code on the frame loop stays there. Handles are compared by identity.
/// </summary>
public sealed class AddressableHandle<T>
{
    private readonly Func<float>? _percentComplete;

    /// <param name="percentComplete">Progress while it runs, 0 to 1; without it a running operation reports 0.</param>
    public AddressableHandle(Task<T> task, Func<float>? percentComplete = null)
    {
        Task = task;
        _percentComplete = percentComplete;
    }

    public Task<T> Task { get; }

    public bool IsDone => Task.IsCompleted;

    public float PercentComplete => IsDone ? 1f : Math.Clamp(_percentComplete?.Invoke() ?? 0f, 0f, 1f);

    /// <summary>The result of a finished operation (its error, when it failed); asking earlier is a mistake, not a wait.</summary>
    public T Result => IsDone
        ? Task.GetAwaiter().GetResult()
        : throw new InvalidOperationException("The catalogue operation has not finished yet.");

    public TaskAwaiter<T> GetAwaiter() => Task.GetAwaiter();
}
