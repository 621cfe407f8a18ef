/*
 * Sets up the objects the race scripts work on and puts a fake connection in the place of the race
 * service, so that a test can play the service itself. The constructor wires the network script,
 * find box, enemy panel and result box together through GameServices and Modules, which are static
 * and shared. A test then queues a notice on the fake, and one frame carries it to the scripts.
 */
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Online.Race;

/// <summary>The race's scripts on their own objects over a <see cref="FakeRaceConnection"/>.</summary>
public abstract class RaceTestBase : ModulesTestBase
{
    protected RaceTestBase()
    {
        // The with copy swaps the race service alone and keeps the other services already set up.
        GameServices.Current = GameServices.Current with { Race = Race };
        Network = World.Create("NetworkManager").Add<NetworkMagnager>();
        Find = World.Create("FindOpponentsBox").Add<MessageFindOpponent>();
        Network.messageFindBox = Find;
        var panel = World.Create("PanelViewEnemy");
        Panel = panel.Add<RunEffectViewEnemy>();
        Panel.textMessage = World.Create("TextMessage", panel.Transform).Add<Label>();
        Modules.panelViewEnemy = panel;
        var result = World.Create("ResultOnlineBox");
        Result = result.Add<MessageResultOnline>();
        result.SetActive(false);
        Modules.resultOnlineBox = result;
        World.RunFrames(1);
    }

    protected FakeRaceConnection Race { get; } = new();

    protected NetworkMagnager Network { get; }

    protected MessageFindOpponent Find { get; }

    protected RunEffectViewEnemy Panel { get; }

    protected MessageResultOnline Result { get; }

    /// <summary>Hands the notice to the game as the service would, and lets a frame pass.</summary>
    protected void Report(RaceNotice notice)
    {
        Race.Queue(notice);
        World.RunFrames(1);
    }

    protected void ReportCall(string method, byte[]? argument = null) => Report(RaceNotice.CallOf(method, argument));

    protected override void Dispose(bool disposing)
    {
        // CourseRandom is static, so a race seeded by one test would otherwise reach the next.
        CourseRandom.EndRace();
        base.Dispose(disposing);
    }
}
