using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;
using Serilog;

/// <summary>
/// Teaches the tap on the first two levels. Level 1: the finger over the board's first screw until any screw is
/// tapped. Level 2: every screw of the front box's colour marked and the finger over the first of them; the first tap
/// takes the finger away and each tap on a marked screw its mark. It never holds a tap back: the move rules decide as
/// always. Each start clears what the last one left and listens to taps again, so a retried level teaches again.
/// </summary>
public sealed class TutorialPresenter : IDisposable
{
    private readonly ITutorialView _view;
    private readonly ITutorialModel _model;
    private readonly ILogger _log;

    public TutorialPresenter(ITutorialView view, ITutorialModel model, ILogger log)
    {
        _view = view;
        _model = model;
        _log = log;
        SubscribeToEvents();
    }

    public void Dispose()
    {
        UnsubscribeFromEvents();
        _model.ClearParticleMap();
    }

    private void SubscribeToEvents()
    {
        GameEvents.OnGameStarted += HandlingTutorial;
        GameEvents.OnScrewTouchProcess += HandleScrewTouch;
        GameEvents.OnGameClear += HandleGameClear;
    }

    private void UnsubscribeFromEvents()
    {
        GameEvents.OnGameStarted -= HandlingTutorial;
        GameEvents.OnScrewTouchProcess -= HandleScrewTouch;
        GameEvents.OnGameClear -= HandleGameClear;
    }

    private void HandlingTutorial()
    {
        switch (_model.CurrentLevel)
        {
            case 1:
                Restart();
                HandleLevel1Tutorial();
                break;
            case 2:
                Restart();
                HandleLevel2Tutorial();
                break;
        }
    }

    /// <summary>
    /// A retry comes without a clear: the last board's finger and marks go, and taps are heard again, so the level
    /// teaches again (only a clear would otherwise put the tap handler back).
    /// </summary>
    private void Restart()
    {
        ClearShown();
        GameEvents.OnScrewTouchProcess -= HandleScrewTouch;
        GameEvents.OnScrewTouchProcess += HandleScrewTouch;
    }

    private void HandleLevel1Tutorial()
    {
        if (GameController.Instance?.Board?.StayScrews.FirstOrDefault() is not Component { IsDestroyed: false } screw)
        {
            _log.Error("Screw is null in TutorialPresenter");
            return;
        }
        var position = screw.Transform.Position;
        _view.ShowCTAFinger(position);
        _view.PlayFingerAnimation(position);
    }

    private void HandleLevel2Tutorial()
    {
        if (GameController.Instance?.Board is not { BoxController.Peek: { } front } board)
        {
            return;
        }
        var target = Vector3.Zero;
        foreach (var screw in board.StayScrews)
        {
            if (screw.Data.Type != front.Type || screw is not Component { IsDestroyed: false } live)
            {
                continue;
            }
            if (target.LengthSquared() < 1e-10f)
            {
                target = live.Transform.Position;
            }
            _view.SpawnParticleAtScrew(live.Transform);
            if (_view.GetLastSpawnedParticle() is { } marker)
            {
                _model.ParticleScrewMap[screw] = marker;
            }
        }
        if (target.LengthSquared() >= 1e-10f)
        {
            _view.ShowCTAFinger(target);
            _view.PlayFingerAnimation(target);
        }
    }

    private void HandleScrewTouch(IScrew touchedScrew, bool isProcessed)
    {
        switch (_model.CurrentLevel)
        {
            case 1:
                HideFinger();
                GameEvents.OnScrewTouchProcess -= HandleScrewTouch;
                break;
            case 2:
                HideFinger();
                if (_model.TryRemoveParticle(touchedScrew, out var marker))
                {
                    _view.DestroyParticle(marker);
                    if (_model.ParticleScrewMap.Count == 0)
                    {
                        GameEvents.OnScrewTouchProcess -= HandleScrewTouch;
                    }
                }
                break;
        }
    }

    private void HandleGameClear()
    {
        ClearShown();
        UnsubscribeFromEvents();
        SubscribeToEvents();
    }

    private void HideFinger()
    {
        _view.StopFingerAnimation();
        _view.HideCTAFinger();
    }

    private void ClearShown()
    {
        HideFinger();
        foreach (var marker in _model.ParticleScrewMap.Values)
        {
            _view.DestroyParticle(marker);
        }
        _model.ClearParticleMap();
    }
}
