using Zarnell.App;
using Zarnell.Builders;
using Zarnell.Engine.Animation;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Platform;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Lifecycle;

/// <summary>The loading scene in a headless world, frame by frame (1/60 s), with the real language tables.</summary>
[Collection(ModulesCollection.Name)]
public sealed class LoadingSequenceTests : ModulesTestBase
{
    public LoadingSequenceTests()
    {
        UnreachedCalls.Clear();
        LanguageTables.Current = GameComposition.Languages();
        GameServices.Current = GameServices.Current with { SoundPlayers = new AudioSoundPlayerFactory() };
        Device.SystemLanguage = "German";
        World.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        World.Scenes.Register(MainGameScene.Name, MainGameScene.Build);
        World.Scenes.LoadNow(LoadingScene.Name);
    }

    [Fact]
    public void TheChainBuildsThePoolAfterASecondThenClosesThePanelAndLoadsTheMainScene()
    {
        Assert.Same(World.FindActive("PoolTerrains"), Modules.poolTerrains);
        Assert.Same(World.FindActive("PoolOthers"), Modules.poolOthers);
        var pool = Modules.poolTerrains!.Get<CreatePoolTerrains>()!;
        var bar = World.FindActive("ImgProgress")!.Get<Image>()!;
        Assert.Empty(pool.listTypeTerrain); // the first frame does not wait for the catalogue's templates
        World.RunFrames(2);
        Assert.NotEmpty(pool.listTypeTerrain); // in place from the second frame, well before the build starts

        World.RunFrames(53); // 0.92 s
        Assert.False(pool.mesStart);
        Assert.Equal(0f, bar.FillAmount);

        World.RunFrames(10); // 1.08 s: "CallRun" has started the build, one instance a physics step
        Assert.True(pool.mesStart);
        Assert.InRange(pool.GetPercent(), 0.01f, 0.5f);
        Assert.Null(World.FindActive("EffectPanel")); // the closing panel waits for the end of the build

        var frames = 0;
        while (pool.GetPercent() < 1f && frames++ < 120)
        {
            World.RunFrame(1f / 60f);
            Assert.InRange(bar.FillAmount, 0f, pool.GetPercent()); // the bar follows the build, never ahead of it
        }

        Assert.InRange(frames, 30, 90); // about 50 steps a second for the shipped routes' instances
        Assert.Equal(pool.totalObject, pool.runTime);
        World.RunFrames(2);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(LoadingScene.ColorEnd, bar.Color);
        Assert.Equal("Close", World.FindActive("EffectPanel")!.Get<StateAnimator>()!.CurrentStateName);

        World.RunFrames(60); // within "NextScene"'s 1.2 s after the close
        Assert.Equal(LoadingScene.Name, World.Scenes.ActiveScene);

        World.RunFrames(15);
        Assert.Equal(MainGameScene.Name, World.Scenes.ActiveScene);
        Assert.Equal(pool.listSceneTerrain.Count, pool.listUseTerrain.Count); // one pool per scene, kept for the game
    }

    [Fact]
    public void TheStartUpReachesTheMainSceneWithThePoolsAndTheResourceHolderKept()
    {
        World.RunFrames(240);

        Assert.Equal(MainGameScene.Name, World.Scenes.ActiveScene);
        Assert.Equal(1, Modules.totalUseGame);
        Assert.Equal(3, Modules.indexLanguage); // German, from the device
        Assert.False(Modules.poolTerrains!.IsDestroyed);
        Assert.True(Modules.poolTerrains.ActiveSelf); // shown while the main screen is
        Assert.False(Modules.poolOthers!.IsDestroyed);
        Assert.False(Modules.listResources!.IsDestroyed);
        Assert.Equal(LoadingScene.SoundPlayers, Modules.audioSource.Count);
        Assert.Same(Modules.containMainGame, World.FindActive("ContainMainGame"));
        Assert.NotNull(Modules.containHighScore);
        Assert.NotNull(Modules.GetChildGameObject(Modules.containOpenBox, "MainCamera"));
        Assert.Null(World.FindActive("LoadData"));

        Modules.containMainGame!.SetActive(false);
        Assert.False(Modules.poolTerrains.ActiveSelf);
    }

    [Fact]
    public void TheWaitingLabelAndTheFontsFollowTheLoadedLanguage()
    {
        World.RunFrames(1);

        var label = World.FindActive("TextWaitAMoment")!.Get<Label>()!;
        Assert.Equal(AllLanguages.menuWaitMoment[3], label.Text);
        Assert.Equal(AllLanguages.listFontLangB[3], label.Font);
        Assert.Equal(11, AllLanguages.listFontLangA.Count);
    }

    [Fact]
    public void TheBarWaitsWithoutTimeOutWhileThePoolIsIncomplete()
    {
        World.RunFrames(70); // "CallRun" has run and the build is under way
        var pool = Modules.poolTerrains!.Get<CreatePoolTerrains>()!;
        pool.Enabled = false; // a build that stalls
        var stalledAt = pool.GetPercent();
        Assert.InRange(stalledAt, 0.01f, 0.99f);

        World.RunFrames(600);

        Assert.Equal(LoadingScene.Name, World.Scenes.ActiveScene);
        var bar = World.FindActive("ImgProgress")!.Get<Image>()!;
        Assert.Equal(stalledAt, bar.FillAmount);
        Assert.Equal(Engine.Color.Lerp(LoadingScene.ColorStart, LoadingScene.ColorEnd, stalledAt), bar.Color);
        Assert.False(World.FindActive("EffectPanel") is { ActiveSelf: true });

        pool.Enabled = true;
        World.RunFrames(180);

        Assert.Equal(MainGameScene.Name, World.Scenes.ActiveScene);
    }
}
