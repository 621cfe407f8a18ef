using System.Numerics;
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Presentation;
using Zarnell.Runner;

namespace Zarnell.Builders.Results;

/// <summary>Pieces the three result screens share: their camera, canvas, counter pills, count-up numbers and pulsing hints.</summary>
public static class ResultScreenParts
{
    /// <summary>Points the container's camera at the screen's own little stage, cleared to <paramref name="background"/>.</summary>
    public static Camera Stage(GameObject container, Vector3 position, Vector3 euler, Color background)
    {
        var camera = container.Transform.Find("MainCamera")?.GameObject
            ?? throw new InvalidOperationException($"'{container.Name}' has no MainCamera");
        camera.Transform.LocalPosition = position;
        camera.Transform.LocalEulerAngles = euler;
        var lens = camera.Get<Camera>() ?? camera.Add<Camera>();
        lens.Clear = CameraClear.SolidColor;
        lens.BackgroundColor = background;
        return lens;
    }

    public static Transform Canvas(World world, GameObject container, string name) =>
        UiKit.Canvas(world, name, container.Transform, sortOrder: 10).Transform;

    /// <summary>An inactive holder for the screen's templates, so none of them shows or runs.</summary>
    public static Transform Templates(World world, GameObject container)
    {
        var holder = world.Create("Templates", container.Transform);
        holder.SetActive(false);
        return holder.Transform;
    }

    /// <summary>A dark pill with an icon on the left and a number on the right; returns the number's label.</summary>
    public static Label CounterPill(World world, Transform parent, string name, Vector2 at, Action<Transform> icon, Color numberColor)
    {
        var pill = UiKit.Panel(world, name, parent, at, new Vector2(140f, 46f), UiStyle.Menu.Panel, 23f);
        icon(pill.Transform);
        return UiKit.Text(world, "Text" + name, pill.Transform, new Vector2(16f, 0f), new Vector2(92f, 40f), 24, numberColor, TextAlignment.MiddleRight, text: "0");
    }

    public static void KeyIcon(World world, Transform pill) => UiKit.KeyIcon(world, pill, new Vector2(-44f, 0f), 1f);

    public static void CoinIcon(World world, Transform pill) => UiKit.CoinIcon(world, pill, new Vector2(-44f, 0f), 32f);

    /// <summary>The mystery box: the waiting boxes.</summary>
    public static void BoxIcon(World world, Transform pill) => UiKit.Picture(world, "IconBox", pill, new Vector2(-44f, 0f), 34f, GameIcons.MysteryBox);

    /// <summary>A number label that counts up when started (its font size and colour are what it settles back to).</summary>
    public static Label CountUpNumber(World world, Transform parent, string name, Vector2 at, Vector2 size, int fontSize, Color color)
    {
        var label = UiKit.Text(world, name, parent, at, size, fontSize, color, text: "0");
        label.Wrap = false;
        label.GameObject.Add<EffectUpScore>();
        return label;
    }

    /// <summary>A hint that breathes gently, drawing the eye to the one thing to do.</summary>
    public static Label PulsingHint(World world, Transform parent, string name, Vector2 at, int fontSize)
    {
        var holder = UiKit.Rect(world, name + "Pulse", parent, at, new Vector2(440f, 60f));
        var label = UiKit.Text(world, name, holder.Transform, Vector2.Zero, new Vector2(440f, 60f), fontSize, UiStyle.Menu.BodyText);
        var glow = label.GameObject.Add<Gradient>();
        glow.StartColor = UiStyle.Menu.BodyText;
        glow.EndColor = UiStyle.Menu.Accent;
        var pulse = holder.GameObject.Add<StateAnimator>();
        var clip = new AnimationClip(name + "Breathe", WrapMode.Loop)
            .AddScale("", 0f, Vector3.One)
            .AddScale("", 0.6f, new Vector3(1.07f, 1.07f, 1f))
            .AddScale("", 1.2f, Vector3.One);
        pulse.AddState("Pulse", clip).Wrap = WrapMode.Loop;
        return label;
    }

    /// <summary>
    /// A button over the whole screen, under every other control, bound to <paramref name="method"/>; the keys'
    /// focus starts on it (point <see cref="UiWidget.FocusRect"/> at its prompt).
    /// </summary>
    public static Button TapArea(World world, Transform canvas, Script target, string method)
    {
        var area = UiKit.Stretched(world, "ButtonTap", canvas);
        var hit = area.GameObject.Add<Image>();
        hit.Color = Color.Clear;
        hit.RaycastTarget = true;
        var button = area.GameObject.Add<Button>();
        button.OnClick.AddBinding(target, method);
        button.PreferredFocus = true;
        return button;
    }

    /// <summary>A title with the dialogs' white-to-sun gradient.</summary>
    public static Label Title(World world, Transform parent, string name, Vector2 at, Vector2 size, int fontSize)
    {
        var label = UiKit.Text(world, name, parent, at, size, fontSize, UiStyle.Dialog.TitleTop);
        var shine = label.GameObject.Add<Gradient>();
        shine.StartColor = UiStyle.Dialog.TitleTop;
        shine.EndColor = UiStyle.Menu.Accent;
        return label;
    }
}
