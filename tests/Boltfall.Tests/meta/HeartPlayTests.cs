/*
 * Plays through the lobby with few or no hearts: Boot seeds a save and starts the game, Tap
 * presses nodes by name, and Top tells which screen the play button or a choice has led to. The
 * tests then wait for the gameplay scene, leave the level, or read the store to see that hearts
 * and gold were saved. Scene changes and reward flights take a varying number of frames, so they
 * are pumped until a condition holds. Seeding has to come before the boot, which reads the save.
 */
using Boltfall.Platform.Ads;
using Boltfall.Scenes;
using Boltfall.Tests.shell;
using Norvale_UI;

namespace Boltfall.Tests.meta;

/// <summary>The whole game headless from its lobby with no heart left: the play button, the heart screens, and play.</summary>
public sealed class HeartPlayTests : IDisposable
{
    private readonly ShellBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private static PlayerData Player => Data.Player!;

    private void Boot(short hearts, long gold, bool giftTaken, AdFill ads = AdFill.Fill)
    {
        _bed.Seed((common, player) =>
        {
            // IsFirstHeartConsume is true once the gift has been used up, so an empty heart count
            // then leads to the refill screen instead of the gift.
            common.IsFirstSession = true;
            (player.Level.Value, player.Heart.Value, player.Gold.Value, player.IsFirstHeartConsume) = (3, hearts, gold, giftTaken);
        });
        _bed.Boot(new GameOptions { Ads = ads });
        Assert.Equal("Lobby", _bed.ActiveScene);
    }

    /// <summary>
    /// The last screen in the list is the top one. The result is null both when no screen is open
    /// and when there is no controller.
    /// </summary>
    private static UIType? Top => UI_Controller.Instance is { OrderViewList: [.., var top] } screens ? screens.GetUIType(top) : null;

    /// <summary>Taps the shown node of that name on the top screen, or in the lobby when none is open, and lets a second pass.</summary>
    private void Tap(string name)
    {
        // While a screen is open only its own nodes are searched, so a test cannot press a lobby
        // button that lies beneath it. A name that is not found throws.
        var roots = UI_Controller.Instance is { OrderViewList: [.., var top] } ? [top.Node] : _bed.Host.Loop.Scenes.Find("Lobby")!.Roots;
        var node = roots.Select(root => HeartScreenBed.Named(root, name)).FirstOrDefault(static n => n is not null);
        _bed.Host.PressOn(node ?? throw new InvalidOperationException($"No shown node '{name}' on the top screen or in the lobby."));
        _bed.Host.RunFrames(60);
    }

    [Fact]
    public void No_heart_then_the_gift_then_play_and_while_unlimited_play_needs_no_heart_and_leaving_takes_none()
    {
        Boot(hearts: 0, gold: 0, giftTaken: false);

        Tap(nameof(ButtonGamePlay));
        Assert.Equal(UIType.UIHeartRefilOnce, Top);
        // The gift is marked as used as soon as it shows, before it is confirmed.
        Assert.True(Player.IsFirstHeartConsume);
        Tap("btnConfirm");
        // the screen closes once the reward has flown to its counter
        _bed.PumpUntil(() => Top is null);
        Assert.Equal((2, 60, true), (Player.Heart.Value, Data.Time!.UnLimitedRemainTime, HeartSystem.Instance!.IsUnlimited));
        Tap(nameof(ButtonGamePlay));
        // Both conditions are needed: the scene must be the active one and the switch must have
        // ended before the test acts on it.
        _bed.PumpUntil(() => _bed.ActiveScene == "Gameplay" && !SceneChangeUtil.IsSwitching);

        // Leaving in this way costs a heart in the test with 3 hearts; here the unlimited time
        // keeps the count at 2.
        _bed.Pump(_bed.Host.Loop.Enter(() => SceneChangeUtil.InPlayToOutLobby(true)));
        Assert.Equal(2, Player.Heart.Value);
        // Takes away the hearts from the gift, so the next start can only rest on the unlimited
        // time.
        Player.Heart.Value = 0;
        Tap(nameof(ButtonGamePlay));
        _bed.PumpUntil(() => _bed.ActiveScene == "Gameplay" && !SceneChangeUtil.IsSwitching);
    }

    [Fact]
    public void No_heart_after_the_gift_then_an_advert_that_fails_then_hearts_bought_then_play()
    {
        Boot(hearts: 0, gold: 600, giftTaken: true, ads: AdFill.Fail);

        Tap(nameof(ButtonGamePlay));
        Assert.Equal(UIType.UIHeartCharge, Top);
        Tap("btnAdsHeart");
        Assert.Equal(UIType.MessageModal, Top);
        Tap("btns0");
        Assert.Equal(UIType.UIHeartCharge, Top);
        Tap("btnPurchaseHeart");
        // the screen closes once the reward has flown to its counter
        _bed.PumpUntil(() => Top is null);
        // All five hearts are missing, so they cost 5 * 110 = 550 of the 600 gold.
        Assert.Equal((5, 50L), (Player.Heart.Value, Player.Gold.Value));
        var stored = Database.LoadData<PlayerData>(DataDefine.KEY_PLAYER_DATA, true);
        Assert.Equal((5, 50L), (stored.Heart.Value, stored.Gold.Value));

        Tap(nameof(ButtonGamePlay));
        _bed.PumpUntil(() => _bed.ActiveScene == "Gameplay" && !SceneChangeUtil.IsSwitching);
    }

    [Fact]
    public void No_heart_after_the_gift_then_an_advert_watched_to_its_end_gives_a_heart_saved_then_play()
    {
        Boot(hearts: 0, gold: 0, giftTaken: true);

        Tap(nameof(ButtonGamePlay));
        Assert.Equal(UIType.UIHeartCharge, Top);
        Tap("btnAdsHeart");
        // A second after the tap the advert is still running; the heart is given only once it has
        // been watched to its end.
        Assert.Equal(0, Player.Heart.Value);
        // the advert's countdown, then the heart's flight to its counter
        _bed.PumpUntil(() => Top is null);
        Assert.Equal(1, Player.Heart.Value);
        Assert.Equal(1, Database.LoadData<PlayerData>(DataDefine.KEY_PLAYER_DATA, true).Heart.Value);

        Tap(nameof(ButtonGamePlay));
        _bed.PumpUntil(() => _bed.ActiveScene == "Gameplay" && !SceneChangeUtil.IsSwitching);
    }

    [Fact]
    public void A_heart_spent_on_the_way_out_of_a_level_is_in_the_store_at_once()
    {
        Boot(hearts: 3, gold: 0, giftTaken: true);
        _bed.Pump(_bed.Host.Loop.Enter(SceneChangeUtil.OutLobbyToInPlay));

        _bed.Pump(_bed.Host.Loop.Enter(() => SceneChangeUtil.InPlayToOutLobby(true)));

        // One of the 3 hearts is spent. The store is read without quitting or waiting, so the save
        // must be part of leaving the level.
        Assert.Equal(2, Database.LoadData<PlayerData>(DataDefine.KEY_PLAYER_DATA, true).Heart.Value);
    }

    [Fact]
    public void The_heart_service_runs_on_the_game_tick_from_the_boot_on()
    {
        Boot(hearts: 4, gold: 0, giftTaken: true);
        var shown = "";
        // Added after the boot, so the text can only come from the two frames run below. No test
        // code ticks the service directly, which shows that the game loop does.
        HeartDisplayManager.OnRemainTimeChanged += text => shown = text;

        _bed.Host.RunFrames(2);

        // The clock started with the boot on the real calendar, which a busy machine may take seconds over.
        Assert.Matches(@"^(([0-2]\d):[0-5]\d|30:00)$", shown);
        // 4 hearts are one short of the maximum, so the recharge clock must have been started and
        // stored.
        Assert.NotEmpty(Data.Time!.HeartUseTime);
    }
}
