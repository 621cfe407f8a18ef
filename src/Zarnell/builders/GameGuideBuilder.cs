using System.Numerics;
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;

namespace Zarnell.Builders;

/// <summary>
/// The first run's tutorial panel ("PanelGameGuide"), hidden until a run shows it: the hint on a plate in the
/// upper middle of the screen, above the runner at every window shape (the run camera keeps the runner below the
/// centre) and below the score; the move as an arrow key above the plate ("ArrowGuide", turned for each move);
/// the head-start icon below. The plate grows with its text up to <see cref="PlateMaxWidth"/>, and the text takes
/// the largest size from <see cref="FontSizeMax"/> down to <see cref="FontSizeMin"/> at which it fits the plate.
/// </summary>
public static class GameGuideBuilder
{
    public const float PlateY = 150f;
    public const float PlateHeight = 96f;
    public const float PlateMaxWidth = 440f;
    public const int FontSizeMax = 28;
    public const int FontSizeMin = 18;

    // The text keeps this much of the plate at each side.
    private const float Margin = 14f;

    public static GameObject Build(World world, Transform parent)
    {
        var guide = UiKit.Stretched(world, "PanelGameGuide", parent);
        var plate = UiKit.Panel(world, "GuidePlate", guide.Transform, new Vector2(0f, PlateY), new Vector2(PlateMaxWidth, PlateHeight), UiStyle.Menu.Panel, 18f);
        var text = UiKit.Text(world, "TextGuide", guide.Transform, new Vector2(0f, PlateY), new Vector2(PlateMaxWidth - (2f * Margin), PlateHeight - 8f),
            FontSizeMax, UiStyle.Menu.BodyText);
        text.Wrap = true;
        var scaler = text.GameObject.Add<AutoScaleUILabel>();
        scaler.background = plate.GameObject.Get<UiRect>();
        scaler.widthStart = 60f;
        scaler.widthPerUnit = 15f;
        scaler.maxWidth = PlateMaxWidth;
        var fit = text.GameObject.Add<FitLabelFont>();
        fit.fontSizeMax = FontSizeMax;
        fit.fontSizeMin = FontSizeMin;
        fit.preferOneLine = true;

        UiKit.Picture(world, "ArrowGuide", guide.Transform, new Vector2(0f, PlateY + (PlateHeight / 2f) + 42f), 64f, GameIcons.ArrowKey);
        // The tutorial points at the head-start button with its icon.
        UiKit.Image(UiKit.Rect(world, "IconItemBuy", guide.Transform, new Vector2(0f, -280f), new Vector2(64f, 64f)), Color.White).Sprite = GameIcons.HeadStart;
        guide.GameObject.SetActive(false);
        return guide.GameObject;
    }
}
