using Zarnell.Engine.Audio;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Screens;

/// <summary>
/// The shared state of <see cref="ModulesTestBase"/> plus what screens need: the language fonts and flags handed
/// over, the back-key router, a pool of sound players, the click and dialog sounds, a canvas, and a main camera carrying the music
/// player and a stand-in main screen.
/// </summary>
public abstract class ScreensTestBase : ModulesTestBase, IDisposable
{
    private readonly List<Sprite> savedIcons = AllLanguages.listIconLang;
    private readonly List<Font> savedFontsA = AllLanguages.listFontLangA;
    private readonly List<Font> savedFontsB = AllLanguages.listFontLangB;

    protected ScreensTestBase()
    {
        AllLanguages.listFontLangA = LanguageResources.CreateFontsA();
        AllLanguages.listFontLangB = LanguageResources.CreateFontsB();
        AllLanguages.listIconLang = [.. LanguageResources.FlagIconNames().Select(n => new Sprite(n))];

        Modules.audioSource = [Sounds];
        Modules.audioButton = Click;
        Modules.audioShowMessage = Show;
        Modules.audioBackgrond = Music;

        World.Input.Source = Input;
        World.Create("BackKey").Add<BackKeyRouter>();
        Canvas = World.Create("Canvas").Add<Canvas>();
        Camera = World.Create("MainCamera");
        Camera.Add<Camera>().IsMain = true;
        MainScreen = Camera.Add<FakeMainScreen>();
        MusicPlayer = Camera.Add<FakeSoundPlayer>();
    }

    protected AudioClip Click { get; } = new("click", new float[10]);

    protected AudioClip Show { get; } = new("show", new float[10]);

    protected AudioClip Music { get; } = new("music", new float[10]);

    protected SoundLog Sounds { get; } = new();

    protected TestInput Input { get; } = new();

    protected Canvas Canvas { get; }

    protected GameObject Camera { get; }

    protected FakeMainScreen MainScreen { get; }

    protected FakeSoundPlayer MusicPlayer { get; }

    protected int Played(AudioClip clip) => Sounds.Played.Count(c => c == clip);

    /// <summary>Puts the language resources back, then the shared state.</summary>
    public new void Dispose()
    {
        AllLanguages.listIconLang = savedIcons;
        AllLanguages.listFontLangA = savedFontsA;
        AllLanguages.listFontLangB = savedFontsB;
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>One frame with the back key (Escape) going down.</summary>
    protected void PressBack()
    {
        Input.Hold(Engine.Input.Key.Escape, true);
        World.RunFrame(1f / 60f);
        Input.Hold(Engine.Input.Key.Escape, false);
        World.RunFrame(1f / 60f);
    }

    /// <summary>Press and release at a screen point, one frame each.</summary>
    protected void Tap(System.Numerics.Vector2 screen)
    {
        Input.PointerPosition = screen;
        Input.PointerDown = true;
        World.RunFrame(1f / 60f);
        Input.PointerDown = false;
        World.RunFrame(1f / 60f);
    }

    protected static T Find<T>(GameObject root, string path) where T : class =>
        root.Transform.Find(path)?.GameObject.Get<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} at '{path}' under '{root.Name}'");
}
