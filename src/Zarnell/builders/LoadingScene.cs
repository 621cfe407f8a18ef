using System.Numerics;
using Zarnell.Builders.Ui;
using Zarnell.Content.Sounds;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Locale;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.Runner;
using Zarnell.State;

namespace Zarnell.Builders;

/// <summary>
/// The scene the game starts in: the start-up load, the resource holder, the two pools (kept across scene loads)
/// and the loading screen with its progress bar, waiting label and transition panels.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    /// <summary>One-shot sound players in the shared pool.</summary>
    public const int SoundPlayers = 8;

    public static readonly Color ColorStart = new(1f, 0.55f, 0.1f);
    public static readonly Color ColorEnd = new(0.3f, 0.85f, 0.35f);

    public static void Build(World world)
    {
        var camera = world.Create("MainCamera");
        var lens = camera.Add<Camera>();
        lens.IsMain = true;
        lens.Clear = CameraClear.SolidColor;
        lens.BackgroundColor = new Color(0.09f, 0.11f, 0.18f);

        var resources = BuildResources(world);
        var poolTerrains = world.Create("PoolTerrains");
        poolTerrains.KeepAcrossLoads = true;
        poolTerrains.Add<PoolTemplatesFill>().pool = poolTerrains.Add<CreatePoolTerrains>();
        var poolOthers = world.Create("PoolOthers");
        poolOthers.KeepAcrossLoads = true;
        ActorSetup.FillHighItems(world, poolOthers.Add<HighItemsController>());

        var canvas = UiKit.Canvas(world, "Canvas").Transform;
        UiKit.Image(UiKit.Stretched(world, "Background", canvas), new Color(0.09f, 0.11f, 0.18f));
        UiKit.Label(UiKit.Rect(world, "Title", canvas, new Vector2(0f, 120f), new Vector2(440f, 90f)),
            AllLanguages.gameName, new Font("UI-Latin-Bold"), 64, Color.White);

        var barBack = UiKit.Rect(world, "ProgressBack", canvas, new Vector2(0f, -250f), new Vector2(360f, 22f));
        UiKit.Image(barBack, new Color(1f, 1f, 1f, 0.15f));
        var bar = UiKit.Image(UiKit.Stretched(world, "ImgProgress", barBack.Transform), ColorStart);
        bar.FillAmount = 0f;

        var waiting = UiKit.Label(UiKit.Rect(world, "TextWaitAMoment", canvas, new Vector2(0f, -210f), new Vector2(440f, 40f)),
            "", null, 22, new Color(0.85f, 0.88f, 0.95f));
        resources.Get<ListResourcesGame>()!.textWaitAMoment = waiting;

        TransitionPanel.Build(world, "EffectPanelOpen", canvas, startOpen: true);
        var closing = TransitionPanel.Build(world, "EffectPanel", canvas, startOpen: false);

        var loader = world.Create("LoadData");
        loader.Add<LoadDataGame>().listResources = resources;
        var controller = loader.Add<LoadController>();
        controller.poolTerrains = poolTerrains;
        controller.poolOthers = poolOthers;
        controller.imgProgress = bar;
        controller.colorStart = ColorStart;
        controller.colorEnd = ColorEnd;
        controller.effectPanel = closing.GameObject;

        var preparation = GameServices.Current.Preparation;
        if (preparation.WarmupFrames > 0)
        {
            var warmup = loader.Add<LoadingWarmup>();
            warmup.frames = preparation.WarmupFrames;
            warmup.compactAround = preparation.CompactAfterLoading ? LoadedMemoryCompaction.Compact : null;
        }

        // The loading screen is set up: start the sequence (its first step is a deferred call, after the load above).
        controller.CallStart();
    }

    /// <summary>The painted icons, in the lists and fields the resource holder passes on to the shared state.</summary>
    public static void HandIconsTo(ListResourcesGame resources)
    {
        resources.listIconLang = FlagIcons.Create();
        resources.listIconItem = GameIcons.PowerUps();
        resources.listIconBonus = GameIcons.Rewards();
        resources.iconHeadStart = GameIcons.HeadStart;
        resources.iconScoreBooster = GameIcons.ScoreBooster;
        resources.iconAvatarNull = GameIcons.AvatarNull;
    }

    /// <summary>The resource holder, kept for the whole process: fonts, sounds, the sound pool and the opponent loader.</summary>
    private static GameObject BuildResources(World world)
    {
        var holder = world.Create("ListResources");
        holder.KeepAcrossLoads = true;
        var resources = holder.Add<ListResourcesGame>();
        resources.listFontLangA = LanguageResources.CreateFontsA();
        resources.listFontLangB = LanguageResources.CreateFontsB();
        HandIconsTo(resources);
        MissionModels.HandTo(resources, holder.Transform);

        // All sounds are synthesised here, before the first frame hands them to the shared state.
        SoundLibrary.Shared.BuildAll();
        SoundLibrary.Shared.FillResources(resources);
        for (var i = 0; i < SoundPlayers; i++)
        {
            var player = world.Create("SoundPlayer" + i, holder.Transform);
            resources.audioSource.Add(AudioSoundPlayer.AddTo(player));
        }

        holder.Add<LoadListEnemy>();
        holder.Add<GetCountryPlayer>();
        holder.Add<NetworkMagnager>();
        return holder;
    }
}
