/*
 * Takes the place of the code that starts pickups: each method appends one text entry to Calls and
 * starts nothing, so a test can compare the list for which start was chosen, in what order and
 * with what lane value. Starts that receive a lane point build their entry through With; the
 * others add a bare word, and the hero argument is ignored throughout.
 */
using System.Globalization;
using Zarnell.Runner;

namespace Zarnell.Tests.Runner.Pickups;

/// <summary>Records which power-up or flight the dispatcher started, with the lane point it was given.</summary>
public sealed class RecordingPickupStarts : IPickupStarts
{
    public List<string> Calls { get; } = [];

    public void StartSneaker(HeroController hero) => Calls.Add("sneaker");

    public void StartMagnet(HeroController hero) => Calls.Add("magnet");

    public void StartJetpack(HeroController hero, float pointXItems) => Calls.Add(With("jetpack", pointXItems));

    public void StartTrampoline(HeroController hero, float pointXItems) => Calls.Add(With("trampoline", pointXItems));

    public void StartHoverbike(HeroController hero, float pointXItems) => Calls.Add(With("hoverbike", pointXItems));

    public void StartXPoint(HeroController hero) => Calls.Add("xpoint");

    public void UseScoreBooster(HeroController hero) => Calls.Add("useScoreBooster");

    public void StartBalloon(HeroController hero, float pointXItems) => Calls.Add(With("balloon", pointXItems));

    public void StartBonusRoad(HeroController hero, float pointXItems) => Calls.Add(With("roadBonus", pointXItems));

    public void TakeBonusBox(HeroController hero) => Calls.Add("boxBonus");

    /// <summary>
    /// The invariant culture keeps the decimal point, so -4.6 gives "jetpack -4.6" whatever the
    /// machine's locale.
    /// </summary>
    private static string With(string name, float x) => name + " " + x.ToString(CultureInfo.InvariantCulture);
}
