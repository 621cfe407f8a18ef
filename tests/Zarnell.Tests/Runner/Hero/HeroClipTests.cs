/*
 * Checks which animation clip the runner plays for a jump, a roll and a fall, given the base run
 * in typeAniRun. FixtureWithEveryClip fills the runner's clip fields with clips named after their
 * kind, so a test can compare the name of the playing clip with the kind recorded in mesAniRunNow.
 * The tests call MoveUp, MoveDown and SetAniFalling directly and read the result without running a
 * frame, as the clip and the status change within the call.
 */
using Zarnell.Engine.Animation;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Hero;

/// <summary>Each base run has its own jump, sneaker jump, roll and fall clip; the lifts have none of them.</summary>
[Collection(ModulesCollection.Name)]
public sealed class HeroClipTests
{
    // Clip speed = numSpeedAni (3) × factor: jumps 1.75, the sneaker jump on foot 2 and looping.
    [Theory]
    [InlineData(TypeAniRun.runNormal, false, TypeAniRun.jumpNormal, 5.25f, WrapMode.Once)]
    [InlineData(TypeAniRun.runNormal, true, TypeAniRun.jumpPower, 6f, WrapMode.Loop)]
    [InlineData(TypeAniRun.runMagnet, false, TypeAniRun.jumpMagnet, 5.25f, WrapMode.Once)]
    [InlineData(TypeAniRun.runMagnet, true, TypeAniRun.jumpMagnetPower, 6f, WrapMode.Loop)]
    [InlineData(TypeAniRun.runSkis, false, TypeAniRun.jumpSkis, 5.25f, WrapMode.Once)]
    [InlineData(TypeAniRun.runSkis, true, TypeAniRun.jumpSkisPower, 5.25f, WrapMode.Once)]
    [InlineData(TypeAniRun.runSkisMagnet, false, TypeAniRun.jumpSkisMagnet, 5.25f, WrapMode.Once)]
    [InlineData(TypeAniRun.runSkisMagnet, true, TypeAniRun.jumpSkisMagnetPower, 5.25f, WrapMode.Once)]
    public void AJumpPlaysTheClipOfItsBaseRun(TypeAniRun baseRun, bool sneakers, TypeAniRun kind, float speed, WrapMode wrap)
    {
        using var f = FixtureWithEveryClip(baseRun);
        // The sneakers have to be on before MoveUp, which picks between the plain and the sneaker
        // jump at that moment.
        Modules.usePower = sneakers;

        f.Hero.MoveUp(false);

        Assert.Equal(kind, f.Hero.mesAniRunNow);
        var state = f.Hero.aniHero!.Current!;
        // The recorded kind and the clip's name are checked apart, so a kind matched with another
        // kind's clip list would be caught.
        Assert.Equal(kind.ToString(), state.Name);
        // 3 × 1.75 = 5.25 and 3 × 2 = 6. On the skis the sneaker jump has its own clip but keeps
        // 5.25 and plays once.
        Assert.Equal(speed, state.Speed, 4);
        Assert.Equal(wrap, state.Wrap);
    }

    [Theory]
    [InlineData(TypeAniRun.runNormal, TypeAniRun.downNormal, TypeAniRun.fallNormal)]
    [InlineData(TypeAniRun.runMagnet, TypeAniRun.downMagnet, TypeAniRun.fallMagnet)]
    [InlineData(TypeAniRun.runSkis, TypeAniRun.downSkis, TypeAniRun.fallSkis)]
    [InlineData(TypeAniRun.runSkisMagnet, TypeAniRun.downSkisMagnet, TypeAniRun.fallSkisMagnet)]
    public void ARollAndAFallPlayTheClipsOfTheirBaseRun(TypeAniRun baseRun, TypeAniRun roll, TypeAniRun fall)
    {
        using var f = FixtureWithEveryClip(baseRun);

        f.Hero.MoveDown(false);
        Assert.Equal(roll, f.Hero.mesAniRunNow);
        Assert.Equal(roll.ToString(), f.Hero.aniHero!.CurrentClipName);

        // The fall comes straight after the roll, with no frame in between, so it replaces a clip
        // that is still playing.
        f.Hero.SetAniFalling();
        Assert.Equal(fall, f.Hero.mesAniRunNow);
        Assert.Equal(fall.ToString(), f.Hero.aniHero.CurrentClipName);
        Assert.Equal(StatusHero.fall, f.Hero.statusHero);
    }

    [Theory]
    [InlineData(TypeAniRun.runRocket)]
    [InlineData(TypeAniRun.runCableMagnet)]
    [InlineData(TypeAniRun.runJumper)]
    public void ABaseRunWithoutGroundClipsKeepsThePlayingClipButStillMoves(TypeAniRun baseRun)
    {
        using var f = FixtureWithEveryClip(baseRun);
        // The clip and the kind are noted as the fixture left them; setting typeAniRun alone
        // starts no clip. The test then only needs to see that neither has changed.
        var playing = f.Hero.aniHero!.CurrentClipName;
        var kind = f.Hero.mesAniRunNow;

        f.Hero.MoveUp(false);
        // The move itself does not depend on a clip: the status still goes to jump, isDown is
        // still set, and the status ends at fall.
        Assert.Equal(StatusHero.jump, f.Hero.statusHero);
        f.Hero.MoveDown(false);
        Assert.True(f.Hero.isDown);
        f.Hero.SetAniFalling();

        Assert.Equal(kind, f.Hero.mesAniRunNow);
        Assert.Equal(playing, f.Hero.aniHero.CurrentClipName);
        Assert.Equal(StatusHero.fall, f.Hero.statusHero);
    }

    /// <summary>The runner with a clip named after its kind for every jump, roll and fall of the four ground runs.</summary>
    private static HeroFixture FixtureWithEveryClip(TypeAniRun baseRun)
    {
        // The caller owns the fixture returned here and disposes of it through its using
        // declaration.
        var f = new HeroFixture();
        var hero = f.Hero;
        // Jumps and rolls take a list from which one clip is drawn, while a fall takes a single
        // clip.
        hero.aniJumpNormal = Clips(TypeAniRun.jumpNormal);
        hero.aniJumpPower = Clips(TypeAniRun.jumpPower);
        hero.aniJumpMagnet = Clips(TypeAniRun.jumpMagnet);
        hero.aniJumpMagnetPower = Clips(TypeAniRun.jumpMagnetPower);
        hero.aniJumpSkis = Clips(TypeAniRun.jumpSkis);
        hero.aniJumpSkisPower = Clips(TypeAniRun.jumpSkisPower);
        hero.aniJumpSkisMagnet = Clips(TypeAniRun.jumpSkisMagnet);
        hero.aniJumpSkisMagnetPower = Clips(TypeAniRun.jumpSkisMagnetPower);
        hero.aniDownNormal = Clips(TypeAniRun.downNormal);
        hero.aniDownMagnet = Clips(TypeAniRun.downMagnet);
        hero.aniDownSkis = Clips(TypeAniRun.downSkis);
        hero.aniDownSkisMagnet = Clips(TypeAniRun.downSkisMagnet);
        hero.aniFallNormal = Clip(TypeAniRun.fallNormal);
        hero.aniFallMagnet = Clip(TypeAniRun.fallMagnet);
        hero.aniFallSkis = Clip(TypeAniRun.fallSkis);
        hero.aniFallSkisMagnet = Clip(TypeAniRun.fallSkisMagnet);
        // The base run is set last and takes effect with the next move, which looks up its clip by
        // it.
        hero.typeAniRun = baseRun;
        return f;
    }

    // Two alternatives, so the list member drawn is one of the kind's own.
    private static List<AnimationClip> Clips(TypeAniRun kind) => [Clip(kind), Clip(kind)];

    /// <summary>
    /// The clip is made to play once, so a loop seen in a test was set by the runner when it
    /// started the clip. The length of 1 is given directly, as the clip has no keys.
    /// </summary>
    private static AnimationClip Clip(TypeAniRun kind) => new(kind.ToString(), WrapMode.Once) { Length = 1f };
}
