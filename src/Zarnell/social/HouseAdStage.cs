using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Social;

/// <summary>
/// Where the house network lives in the world: an object kept across scene loads with a canvas above every other
/// (its cards cover the game, as a network's full-screen ads do) that answers the loads when they fall due, on
/// real time. The canvas fits the card reference to the narrower side, so a card fits a wide window too.
/// </summary>
public sealed class HouseAdStage : Script
{
    public const int SortOrder = 300;

    private readonly List<(float Due, Action Call)> due = [];
    private readonly List<Action> falling = [];
    private readonly List<HouseAdCard> shown = [];

    public Canvas? canvas;
    public IHouseAdCards? cards;

    /// <summary>Whether a card is on screen.</summary>
    public bool IsShowing
    {
        get
        {
            shown.RemoveAll(card => card.IsFinished);
            return shown.Count > 0;
        }
    }

    internal static HouseAdStage Create(World world, IHouseAdCards cards)
    {
        var root = world.Create("HouseAds");
        root.KeepAcrossLoads = true;
        var canvas = root.Add<Canvas>();
        canvas.SortOrder = SortOrder;
        var stage = root.Add<HouseAdStage>();
        stage.canvas = canvas;
        stage.cards = cards;
        stage.Fit();
        return stage;
    }

    /// <summary>Calls <paramref name="call"/> once <paramref name="seconds"/> of real time have passed.</summary>
    internal void After(float seconds, Action call) => due.Add((World.Clock.RealTime + seconds, call));

    internal void ShowInterstitial(HouseAdPromotion promotion, Action closed)
    {
        var card = cards!.Interstitial(World, canvas!.Transform, promotion, HouseAdProvider.InterstitialSeconds);
        Play(card, _ => closed());
    }

    internal void ShowVideo(float seconds, float leaveAfter, Action<bool> finished)
    {
        var card = cards!.Video(World, canvas!.Transform, seconds);
        card.leaveAfter = leaveAfter;
        Play(card, finished);
    }

    protected override void OnFrame()
    {
        Fit();
        var now = World.Clock.RealTime;
        falling.Clear();
        for (var i = due.Count - 1; i >= 0; i--)
        {
            if (due[i].Due <= now)
            {
                falling.Add(due[i].Call);
                due.RemoveAt(i);
            }
        }

        // Oldest first; a call may ask for more, which wait for a later frame.
        for (var i = falling.Count - 1; i >= 0; i--)
        {
            falling[i]();
        }
    }

    private void Play(HouseAdCard card, Action<bool> finished)
    {
        shown.Add(card);
        card.Play(finished);
    }

    private void Fit()
    {
        if (canvas == null)
        {
            return;
        }

        var input = World.Input;
        var reference = canvas.ReferenceResolution;
        canvas.MatchWidthOrHeight = input.ScreenWidth * reference.Y > input.ScreenHeight * reference.X ? 1f : 0f;
    }
}
