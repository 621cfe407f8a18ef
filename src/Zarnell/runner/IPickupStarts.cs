namespace Zarnell.Runner;

/// <summary>
/// What a pickup starts beyond the counters: the runner's power-ups and flights. <see cref="PickupStarts"/> carries
/// them out with the runner's own operations; the dispatcher reaches them through this so that its choice per kind
/// can be checked on its own.
/// </summary>
public interface IPickupStarts
{
    void StartSneaker(HeroController hero);

    void StartMagnet(HeroController hero);

    void StartJetpack(HeroController hero, float pointXItems);

    void StartTrampoline(HeroController hero, float pointXItems);

    void StartHoverbike(HeroController hero, float pointXItems);

    void StartXPoint(HeroController hero);

    /// <summary>A score booster bought during the run: one more multiplier step.</summary>
    void UseScoreBooster(HeroController hero);

    void StartBalloon(HeroController hero, float pointXItems);

    void StartBonusRoad(HeroController hero, float pointXItems);

    /// <summary>The reward box at the end of a bonus road.</summary>
    void TakeBonusBox(HeroController hero);
}
