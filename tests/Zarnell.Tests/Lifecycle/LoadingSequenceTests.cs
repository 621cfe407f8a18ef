using Zarnell.App;
using Zarnell.Engine.Animation;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Pending;
using Zarnell.Runner;
using Zarnell.Scenes;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Lifecycle;

/// <summary>The loading scene in a headless world, frame by frame (1/60 s), with the real language tables.</summary>
[Collection(ModulesCollection.Name)]
public sealed class LoadingSequenceTests : ModulesTestBase
{
    public LoadingSequenceTests()
    {
        PendingCalls.Clear();
        StateServices.Languages = GameComposition.Languages();
        StateServices.AddSoundPlayer = AudioSoundPlayer.AddTo;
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

        World.RunFrames(55); // 0.92 s
        Assert.Empty(PendingCalls.Calls);

        World.RunFrames(10); // 1.08 s: "CallRun", then "CheckProgress" finds the empty pool complete
        Assert.Equal(["CreatePoolTerrains.CallStart"], PendingCalls.Calls);
        var bar = World.FindActive("ImgProgress")!.Get<Image>()!;
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(LoadingScene.ColorEnd, bar.Color);
        var panel = World.FindActive("EffectPanel")!;
        Assert.Equal("Close", panel.Get<StateAnimator>()!.CurrentStateName);
        Assert.NotNull(World.FindActive("EffectPanelOpen"));

        World.RunFrames(60); // 2.08 s: "NextScene" is due 1.2 s after the close
        Assert.Equal(LoadingScene.Name, World.Scenes.ActiveScene);
        Assert.Null(World.FindActive("EffectPanelOpen")); // the opening fade removed itself after 1.1 s

        World.RunFrames(15); // 2.33 s
        Assert.Equal(MainGameScene.Name, World.Scenes.ActiveScene);
        Assert.Equal(0, World.Deferred.PendingCount);
        Assert.Single(PendingCalls.Calls);
    }

    [Fact]
    public void TheStartUpReachesTheMainSceneWithThePoolsAndTheResourceHolderKept()
    {
        World.RunFrames(150);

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
        World.RunFrames(61); // "CallRun" has run
        var pool = Modules.poolTerrains!.Get<CreatePoolTerrains>()!;
        pool.totalObject = 4;
        pool.runTime = 1;

        World.RunFrames(600);

        Assert.Equal(LoadingScene.Name, World.Scenes.ActiveScene);
        var bar = World.FindActive("ImgProgress")!.Get<Image>()!;
        Assert.Equal(0.25f, bar.FillAmount);
        Assert.Equal(Engine.Color.Lerp(LoadingScene.ColorStart, LoadingScene.ColorEnd, 0.25f), bar.Color);
        Assert.False(World.FindActive("EffectPanel") is { ActiveSelf: true });

        pool.runTime = 4;
        World.RunFrames(90);

        Assert.Equal(MainGameScene.Name, World.Scenes.ActiveScene);
    }
}
