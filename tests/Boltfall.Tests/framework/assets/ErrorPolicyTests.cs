/*
 * Checks how DeLogHandler turns an error and a policy into a log line or an exception, and how
 * DeLog passes text and exceptions to the run's log. No loop, content folder or catalogue is
 * needed: the constructor begins a run and attaches services that hold only a captured log. The
 * tests then call the static methods and read the captured events back.
 */
using Boltfall.Testing;
using NorvFramework.Standalone.AddressableSystem;
using Serilog.Events;

namespace Boltfall.Tests.framework.assets;

public sealed class ErrorPolicyTests
{
    private readonly LogCapture _log = new();

    public ErrorPolicyTests()
    {
        // The run is begun before its services are attached, the same order AddressableBed uses.
        // DeLog is static and reaches the log through these services.
        GameStatics.BeginRun();
        GameServices.Attach(new RunServices { Log = _log.Logger });
    }

    /// <summary>
    /// The numbers are cast to the policy type: 0 and 2 log, 1 raises, and 3 and -1 lie on either
    /// side of the known values.
    /// </summary>
    [Theory]
    [InlineData(0, "logged")]
    [InlineData(1, "raised")]
    [InlineData(2, "logged")]
    [InlineData(3, "out of range")]
    [InlineData(-1, "out of range")]
    public void The_policy_logs_raises_again_or_refuses_an_unknown_value(int value, string outcome)
    {
        // C# lets any int be cast to an enum, so an undefined value does reach the handler.
        var policy = (ExceptionHandleTypes)value;
        var error = new InvalidOperationException("no such file");

        // Both calls run before anything is checked, so under a logging policy the log holds two
        // errors in this order: the given one, then the InvalidKeyException.
        var raised = Record.Exception(() => DeLogHandler.DeLogException(error, policy));
        var invalidLabel = Record.Exception(() => DeLogHandler.DeLogInvalidLabelException(policy));

        switch (outcome)
        {
            case "logged":
                Assert.Null(raised);
                Assert.Null(invalidLabel);
                var lines = _log.At(LogEventLevel.Error);
                Assert.Equal(2, lines.Count);
                Assert.Same(error, lines[0].Exception);
                Assert.IsType<InvalidKeyException>(lines[1].Exception);
                break;
            case "raised":
                Assert.Same(error, raised);
                Assert.IsType<InvalidKeyException>(invalidLabel);
                // An error that is raised is not logged as well, which leaves the reporting to
                // whoever catches it.
                Assert.Empty(_log.Events);
                break;
            default:
                foreach (var refused in new[] { raised, invalidLabel })
                {
                    var range = Assert.IsType<ArgumentOutOfRangeException>(refused);
                    Assert.Equal("handleType", range.ParamName);
                    Assert.Equal(policy, range.ActualValue);
                }
                break;
        }
    }

    [Fact]
    public void A_raised_error_keeps_where_it_was_first_thrown()
    {
        // The error is thrown once here so that it carries a stack trace. A plain "throw error" in
        // the handler would start the trace afresh and lose this method's name.
        var error = Record.Exception(ThrowFromHere)!;

        var raised = Record.Exception(() => DeLogHandler.DeLogException(error, ExceptionHandleTypes.Throw))!;

        Assert.Contains(nameof(ThrowFromHere), raised.StackTrace);
    }

    [Theory]
    [InlineData("Log", LogEventLevel.Debug)]
    [InlineData("LogWarning", LogEventLevel.Warning)]
    [InlineData("LogError", LogEventLevel.Error)]
    public void Each_line_goes_to_the_run_log_at_its_level_word_for_word(string method, LogEventLevel level)
    {
        // The braces look like holes in a Serilog message template. The text must still come out
        // unchanged, with nothing filled in and no quotes added.
        const string text = "Asset {0} of {Label} not found";
        Action<string> write = method switch
        {
            "Log" => DeLog.Log,
            "LogWarning" => DeLog.LogWarning,
            _ => DeLog.LogError,
        };

        write(text);

        var line = Assert.Single(_log.Events);
        Assert.Equal(level, line.Level);
        Assert.Equal(text, line.RenderMessage());
    }

    [Fact]
    public void An_exception_is_logged_as_an_error_with_its_message_and_itself()
    {
        // The message has braces too, so it tests the same rule for text that comes from an
        // exception.
        var error = new FormatException("bad {json}");

        DeLog.LogException(error);

        var line = Assert.Single(_log.At(LogEventLevel.Error));
        Assert.Same(error, line.Exception);
        Assert.Equal("bad {json}", line.RenderMessage());
    }

    private static void ThrowFromHere() => throw new InvalidOperationException("first thrown here");
}
