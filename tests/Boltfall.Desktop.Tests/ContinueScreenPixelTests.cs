using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering.MonoGame;
using Boltfall.Scenes;
using Boltfall.Testing;
using Microsoft.Xna.Framework;
using Norvale_UI;
using SkiaSharp;

namespace Boltfall.Desktop.Tests;

/// <summary>
/// The continue, give-up and leave screens drawn by the real GPU path over the level scene of the game, after the
/// stash-full fixture level has been lost by taps through the touch input; each screen is opened as the level flow
/// opens it. Set BOLTFALL_SCREENSHOTS to a folder to keep the pictures.
/// </summary>
[Collection(GpuCollection.Name)]
public sealed class ContinueScreenPixelTests(GpuThread gpu)
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>The green screws on the top plate, then two blues: five screws no red box takes.</summary>
    private static readonly int[] LosingTaps = [7, 8, 9, 4, 5];

    /// <summary>Where the reason pictures stand in a 540×960 shot: the panel's middle is the frame's, the pictures 230 above it.</summary>
    private static readonly SKRectI Picture = SKRectI.Create(170, 295, 200, 120);

    /// <summary>The row of the full stash's five screws.</summary>
    private static readonly SKRectI StashScrews = SKRectI.Create(140, 355, 260, 45);

    /// <summary>Above the shutter's ring, where its door stands while open.</summary>
    private static readonly SKRectI OpenDoor = SKRectI.Create(245, 250, 50, 40);

    [Theory]
    [InlineData(LangCodes.En)]
    [InlineData(LangCodes.Kr)]
    [InlineData(LangCodes.Jp)]
    [InlineData(LangCodes.Tw)]
    public void The_screens_after_a_lost_level_draw_their_pictures_over_the_dimmed_board_and_every_text_fits(LangCodes language)
    {
        var overflow = new List<string>();
        using var temp = new TempDirectory();
        var shots = Play(language, Folder(temp), window =>
        {
            var taken = new Dictionary<string, string>();
            foreach (var reason in Enum.GetValues<GameFailType>())
            {
                Stage(window.Host, reason);
                OpenAndSettle(window.Host, UIType.UIGameContinue);
                taken[$"continue-{reason}"] = window.Shot($"continue-{reason}-{language}");
                overflow.AddRange(TextFit.Overflowing(window.Host.Loop).Select(line => $"{reason}: {line}"));
            }
            foreach (var screen in new[] { UIType.UIGiveUpOutLobby, UIType.UIGotoLobby })
            {
                CloseAll(window.Host);
                OpenAndSettle(window.Host, screen);
                taken[screen.ToString()] = window.Shot($"{screen}-{language}");
                overflow.AddRange(TextFit.Overflowing(window.Host.Loop).Select(line => $"{screen}: {line}"));
            }
            CloseAll(window.Host);
            taken["board"] = window.Shot($"board-{language}");
            return taken;
        });

        Assert.Empty(overflow);
        using var board = SKBitmap.Decode(shots["board"]);
        using var stash = SKBitmap.Decode(shots["continue-StashFull"]);
        Assert.True(stash.GetPixel(6, 6).Red < board.GetPixel(6, 6).Red - 40, "the continue screen does not dim the board");
        var panel = stash.GetPixel(60, 560);
        Assert.True(panel.Red > 220 && panel.Green > 200, $"no light panel beside the description: {panel}");
        var hues = Hues(stash, StashScrews);
        Assert.True(hues >= 4, $"the full stash shows its screws in {hues} hues, not five");
        foreach (var reason in new[] { GameFailType.Ice, GameFailType.Bomb, GameFailType.Shutter })
        {
            var difference = Screenshots.Difference(shots["continue-StashFull"], shots[$"continue-{reason}"], Picture);
            Assert.True(difference > 20, $"the {reason} picture looks like the full stash (difference {difference:F1})");
        }
        var gold = stash.GetPixel(80, 700);
        var advert = stash.GetPixel(290, 700);
        Assert.True(gold.Green > gold.Red + 40 && advert.Blue > advert.Green + 60, $"the offers are not green and purple: {gold}, {advert}");
    }

    [Fact]
    public void The_shutter_door_opens_and_shuts_and_the_bomb_swells_while_the_screen_is_open()
    {
        using var temp = new TempDirectory();
        var shots = Play(LangCodes.En, Folder(temp), window =>
        {
            Stage(window.Host, GameFailType.Shutter);
            OpenAndSettle(window.Host, UIType.UIGameContinue, afterOpened: 0);
            var shut = window.Shot("shutter-shut");
            window.RunFrames(60);
            var open = window.Shot("shutter-open");
            window.RunFrames(150);
            var shutAgain = window.Shot("shutter-shut-again");
            Stage(window.Host, GameFailType.Bomb);
            OpenAndSettle(window.Host, UIType.UIGameContinue, afterOpened: 0);
            var rest = window.Shot("bomb-rest");
            window.RunFrames(30);
            var swollen = window.Shot("bomb-swollen");
            return new Dictionary<string, string> { ["shut"] = shut, ["open"] = open, ["shutAgain"] = shutAgain, ["rest"] = rest, ["swollen"] = swollen };
        });

        Assert.True(Screenshots.Difference(shots["shut"], shots["open"], OpenDoor) > 40, "the door does not open above the ring");
        Assert.True(Screenshots.Difference(shots["shut"], shots["shutAgain"], OpenDoor) < 10, "the door does not shut again");
        Assert.True(Screenshots.ChangedPixels(shots["rest"], shots["swollen"], Picture) > 200, "the bomb and its fire stand still");
    }

    /// <summary>How many of the six 60-degree hue sectors at least 30 strongly coloured pixels of the area fall into.</summary>
    private static int Hues(SKBitmap bitmap, SKRectI area)
    {
        var sectors = new int[6];
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                bitmap.GetPixel(x, y).ToHsv(out var hue, out var saturation, out var value);
                if (saturation > 50 && value > 50)
                {
                    sectors[(int)(hue / 60f) % 6]++;
                }
            }
        }
        return sectors.Count(static count => count >= 30);
    }

    /// <summary>Runs the fixture level to its loss, then the steps; gives what they give.</summary>
    private T Play<T>(LangCodes language, string folder, Func<Window, T> steps) => gpu.Run(device =>
    {
        GameStatics.BeginRun();
        using var temp = new TempDirectory();
        using var renderer = new MonoGameFrameRenderer(device);
        var log = new LogCapture();
        var host = new HeadlessHost(log.Logger, renderer: renderer);
        using var run = GameRun.Open(host.Loop, temp.Path, ShippedContent.Directory, log.Logger,
            new GameOptions(1, ShippedContent.TestLevel("stash-full.json"), language));
        try
        {
            host.AwaitLoading(() => run.Boot(host.Loop), TimeSpan.FromSeconds(60));
            host.RunUntil(() => TouchController.Instance?.EnabledTouch == true, 600, "the level to take taps");
            foreach (var guid in LosingTaps)
            {
                var screw = GameController.Instance!.Board!.GetScrewByGuid(guid)!.Transform.Position;
                host.Tap(RequiredGameParts.MainCamera!.WorldToScreen(new Vector2(screw.X, screw.Y)));
                host.RunFrames(10);
            }
            host.RunUntil(() => LevelReport.Outcome != LevelOutcome.None, 600, "the level to be lost");
            host.RunFrames(60);
            return steps(new Window(host, renderer, folder));
        }
        finally
        {
            host.Loop.Shutdown();
        }
    });

    /// <summary>
    /// The failure the continue screen reads at its next opening: the real one for a full stash, the others' flags set
    /// in its place, once whatever the level flow opened on the loss is closed.
    /// </summary>
    private static void Stage(HeadlessHost host, GameFailType reason)
    {
        CloseAll(host);
        host.Loop.Enter(() =>
        {
            var flags = GameController.FailCtr!;
            flags.ResetFailFlags();
            flags.SetupFailFlag(reason);
            return true;
        });
    }

    /// <summary>Opens a screen and runs until it has finished opening (its buttons are armed then), and a while longer.</summary>
    private static void OpenAndSettle(HeadlessHost host, UIType type, int afterOpened = 30)
    {
        var screen = host.Loop.Enter(() => UI_Controller.Instance!.Open(type));
        host.RunUntil(() => Button(screen)?.BtnAction is not null, 120, $"{type} to finish opening");
        host.RunFrames(afterOpened);
    }

    private static AbstractFunc_Btn? Button(UI_Base screen) => screen switch
    {
        UIGameContinue continueScreen => continueScreen._continueButton,
        UIGiveUpOutLobby giveUp => giveUp._btnRetry,
        UIGotoLobby leave => leave._btnGoLobby,
        _ => null,
    };

    private static void CloseAll(HeadlessHost host)
    {
        host.Loop.Enter(() =>
        {
            UI_Controller.Instance!.AllClose();
            return true;
        });
        host.RunUntil(() => UI_Controller.Instance!.OrderViewList.Count == 0, 120, "the screens to close");
        host.RunFrames(5);
    }

    private static string Folder(TempDirectory temp) =>
        Environment.GetEnvironmentVariable("BOLTFALL_SCREENSHOTS") is { Length: > 0 } keep ? keep : temp.Path;

    /// <summary>The game on the window's device, and where its shots go.</summary>
    private sealed record Window(HeadlessHost Host, MonoGameFrameRenderer Renderer, string Folder)
    {
        public void RunFrames(int count) => Host.RunFrames(count);

        public string Shot(string name)
        {
            var path = Path.Combine(Folder, $"{name}.png");
            Renderer.SaveScreenshot(Host.Loop, path, Width, Height);
            return path;
        }
    }
}
