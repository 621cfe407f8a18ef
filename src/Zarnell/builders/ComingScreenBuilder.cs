/*
 * Builds a simple placeholder screen inside a container that already has a camera, putting the
 * screen component on that camera and handing it the labels it works with.
 */
using System.Numerics;
using Zarnell.Builders.Results;
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Screens;

namespace Zarnell.Builders;

/// <summary>
/// The stand-in for a screen not built yet, on its container: a plain stage, a card with the screen's title
/// ribbon and its picture, and the home button under it (<see cref="ComingScreen"/>).
/// </summary>
public static class ComingScreenBuilder
{
    public static readonly Color Background = Color.FromHex("#22407A");

    /// <summary>
    /// The ribbon and title take their sizes and height from this, but the picture and home button
    /// use fixed offsets, so check those when changing it.
    /// </summary>
    private static readonly Vector2 CardSize = new(400f, 330f);

    public static ComingScreen Build(World world, GameObject container, IReadOnlyList<string> title, Sprite picture)
    {
        // The container must already have a child named MainCamera; without one the build throws
        // before it adds anything.
        var camera = container.Transform.Find("MainCamera")?.GameObject
            ?? throw new InvalidOperationException($"'{container.Name}' has no MainCamera");
        var screen = camera.Add<ComingScreen>();
        screen.container = container;
        screen.title = title;
        ResultScreenParts.Stage(container, new Vector3(0f, 0f, -8f), Vector3.Zero, Background);

        var style = UiStyle.Menu;
        var canvas = ResultScreenParts.Canvas(world, container, "CanvasComing");
        var card = UiKit.Panel(world, "PanelComing", canvas, new Vector2(0f, 60f), CardSize, style.Panel, 26f);
        // With a card 330 high the centre lies at 165 - 48 = 117, and the ribbon is 400 - 40 = 360
        // wide; the title below repeats the same height.
        UiKit.Panel(world, "Ribbon", card.Transform, new Vector2(0f, (CardSize.Y / 2f) - 48f), new Vector2(CardSize.X - 40f, 60f), style.AccentDeep, 20f);
        screen.textTitle = ResultScreenParts.Title(world, card.Transform, "TextTitle", new Vector2(0f, (CardSize.Y / 2f) - 48f), new Vector2(CardSize.X - 60f, 56f), 36);
        screen.textTitle.Wrap = false;
        UiKit.Picture(world, "Picture", card.Transform, new Vector2(0f, -40f), 150f, picture);

        // The card's lower edge is at 60 - 165 = -105 and the button's top at -200 + 36 = -164,
        // which leaves a gap of 59.
        var (_, home) = UiKit.TextButton(world, "ButtonGoHome", canvas, new Vector2(0f, -200f), new Vector2(220f, 72f), style.Danger,
            screen, nameof(ComingScreen.ButtonGoHomeClick), style);
        home.FontSize = 30;
        screen.textHome = home;
        return screen;
    }
}
