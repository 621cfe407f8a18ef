using Zarnell.Engine;
using Zarnell.State;
using Zarnell.Tests.Content;

namespace Zarnell.Tests.Scenarios;

/// <summary>
/// The menu, a run, the pause dialog and the follow-up screen at window shapes from a tall phone to an ultra-wide
/// monitor: the interface fits the reference into each (width matched in portrait, height in landscape), so its
/// panels stay on screen and apart, and the run camera keeps the three lanes and the runner in view.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowShapesScreenshotTests
{
    private const string Catalogue = """
        { "segments": [
          { "code": "E", "theme": "city", "length": 60, "slots": [ { "kind": "coins", "lane": -1, "z": 10, "count": 12, "spacing": 3 } ] },
          { "code": "T", "theme": "city", "length": 60, "slots": [
              { "kind": "train", "lane": 0, "z": 20, "length": 30 },
              { "kind": "low", "lane": 1, "z": 30 },
              { "kind": "coins", "lane": 1, "z": 4, "count": 6, "spacing": 3 } ] }
        ] }
        """;

    public static TheoryData<int, int> Shapes => new()
    {
        { 540, 960 },
        { 1080, 1920 },
        { 1280, 720 },
        { 1920, 1080 },
        { 2560, 1080 },
    };

    [DisplayTheory]
    [MemberData(nameof(Shapes))]
    public void TheMenuARunAndThePauseDialog(int width, int height)
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "E", "T", "E", "E"]);
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(1.5f);
        Capture(run.World, "menu", width, height);

        run.StartRun();
        run.RunSeconds(2f);
        Capture(run.World, "run", width, height);

        run.Tap("ContainMainGame/ButtonPause");
        run.RunSeconds(0.5f);
        Assert.Equal(0f, run.World.Clock.TimeScale);
        Capture(run.World, "pause", width, height);
    }

    [DisplayTheory]
    [MemberData(nameof(Shapes))]
    public void TheFollowUpScreen(int width, int height)
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "T", "E", "E", "E"]);
        run.StartRun();
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.over, 10f));
        Assert.True(run.RunUntil(() => Modules.mesSaveMeBox!.ActiveSelf, 3f));
        run.RunSeconds(0.6f);
        run.TapAt(new System.Numerics.Vector2(270f, 940f)); // decline
        run.RunSeconds(0.6f);
        run.Tap("BonusFirstBox/ButtonBonusFirst");
        Assert.True(run.RunUntil(() => Modules.containHighScore!.ActiveSelf, 2f));
        run.RunSeconds(1.5f);
        Capture(run.World, "newbest", width, height);
    }

    public static TheoryData<string, int, int> TutorialShapes => new()
    {
        { "English", 540, 960 },
        { "English", 1080, 1920 },
        { "English", 1280, 720 },
        { "English", 1920, 1080 },
        { "English", 2560, 1080 },
        { "Japanese", 540, 960 },
        { "Japanese", 1280, 720 },
        { "Arabic", 540, 960 },
        { "Arabic", 1280, 720 },
    };

    /// <summary>The tutorial's third step: the hint plate and its arrow above the runner, below the score.</summary>
    [DisplayTheory]
    [MemberData(nameof(TutorialShapes))]
    public void TheTutorialsHintPlate(string language, int width, int height)
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "E", "E", "E", "E"], tutorial: true, language: language);
        run.StartRun();
        run.Play("0.5 swipe left\n1.2 swipe right");
        run.RunSeconds(2f);
        Assert.Equal(2, Modules.stepGuide);

        Capture(run.World, $"tutorial-{language.ToLowerInvariant()}", width, height);
    }

    private static void Capture(World world, string screen, int width, int height) =>
        WindowCapture.Capture(world, $"shape-{screen}-{width}x{height}.png", width, height);
}
