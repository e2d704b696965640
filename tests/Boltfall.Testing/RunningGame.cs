/*
 * Runs the game as a child process and gathers its output while a test waits for a text, sends
 * signals or awaits the end. The constructor starts the process and two asynchronous readers,
 * whose callbacks add lines to one buffer per stream. Callbacks and test run on different threads,
 * so a buffer is locked while it is read or written. WaitForOutput polls the standard output
 * buffer, and WaitForExit returns both buffers with the exit code.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Boltfall.Testing;

/// <summary>A started game: its output so far, signals to it, and its end. Disposing kills it if it still runs.</summary>
public sealed class RunningGame : IDisposable
{
    public const int Sigkill = 9;
    public const int Sigint = 2;
    public const int Sigterm = 15;

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _error = new();
    private readonly string _command;

    /// <summary>
    /// The start info must redirect both output streams, or the Begin calls below throw.
    /// </summary>
    public RunningGame(ProcessStartInfo start)
    {
        _command = string.Join(' ', start.ArgumentList);
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, line) => Append(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Append(_error, line.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    /// <summary>Waits until the game has printed the text; fails, with what it printed, if it ends or times out first.</summary>
    public void WaitForOutput(string text)
    {
        var clock = Stopwatch.StartNew();
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (_process.HasExited || clock.Elapsed > GameExecutable.Timeout)
            {
                // WaitForExit also drains what is still in the pipes, so the message can hold
                // lines printed just before the game ended.
                throw new TimeoutException($"boltfall {_command} never printed '{text}'\n{WaitForExit()}");
            }
            Thread.Sleep(20);
        }
    }

    public void Signal(int signal)
    {
        if (!TrySignal(signal))
        {
            throw new InvalidOperationException($"kill({_process.Id}, {signal}) failed: errno {Marshal.GetLastPInvokeError()}");
        }
    }

    /// <summary>Sends the signal; false when the game has already gone.</summary>
    public bool TrySignal(int signal) => Kill(_process.Id, signal) == 0;

    public GameExecutable.Result WaitForExit()
    {
        if (!_process.WaitForExit(GameExecutable.Timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"boltfall {_command} did not exit within {GameExecutable.Timeout.TotalSeconds} s");
        }
        // The timed overload can return before the callbacks have delivered the last lines; this
        // one also waits for both streams to end.
        _process.WaitForExit(); // the rest of the output
        lock (_output)
        {
            // Append holds one lock at a time, so taking both here cannot deadlock with it.
            lock (_error)
            {
                return new GameExecutable.Result(_process.ExitCode, _output.ToString(), _error.ToString());
            }
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            // Disposing a Process only lets go of its handle, so a running game has to be killed
            // first, along with its children.
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
    }

    private static void Append(StringBuilder text, string? line)
    {
        if (line is null)
        {
            return;
        }
        lock (text)
        {
            // The reader strips line ends, so WaitForOutput sees a text only once its line is
            // complete or the stream has ended.
            text.Append(line).Append('\n');
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
