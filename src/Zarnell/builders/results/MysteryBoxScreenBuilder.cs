using System.Numerics;
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Progress;

namespace Zarnell.Builders.Results;

/// <summary>
/// The mystery-box screen on its container: a night-violet stage with the floating box before a turning
/// sunburst, the key, coin and waiting-box counters along the top, the reward's name and note under the box and
/// the pulsing hint at the bottom; a tap anywhere opens or moves on.
/// </summary>
public static class MysteryBoxScreenBuilder
{
    public static readonly Color Background = Color.FromHex("#2B1F57");

    public static PageOpenMysteryBox Build(World world, GameObject container)
    {
        var page = container.Transform.Find("MainCamera")!.GameObject.Get<PageOpenMysteryBox>()
            ?? throw new InvalidOperationException("the box screen's camera carries no PageOpenMysteryBox");
        ResultScreenParts.Stage(container, new Vector3(0f, 0.9f, -6f), Vector3.Zero, Background);

        var templates = ResultScreenParts.Templates(world, container);
        page.mysteryBox = MysteryBoxModels.Box(world, templates);
        page.effectAura = MysteryBoxModels.Aura(world, templates);
        page.effectExplosion = MysteryBoxModels.Explosion(world, templates);
        page.listItemBonus = MysteryBoxModels.RewardModels(world, templates);
        page.containItemBonus = MysteryBoxModels.RewardHolder(world, container.Transform);

        var canvas = ResultScreenParts.Canvas(world, container, "CanvasOpenBox");
        ResultScreenParts.TapArea(world, canvas, page, nameof(PageOpenMysteryBox.TapScene));
        page.textKey = ResultScreenParts.CounterPill(world, canvas, "Keys", new Vector2(-156f, 364f), t => ResultScreenParts.KeyIcon(world, t), UiStyle.Menu.Accent);
        page.textCoin = ResultScreenParts.CounterPill(world, canvas, "Coins", new Vector2(0f, 364f), t => ResultScreenParts.CoinIcon(world, t), UiStyle.Menu.BodyText);
        page.textBox = ResultScreenParts.CounterPill(world, canvas, "Boxes", new Vector2(156f, 364f), t => ResultScreenParts.BoxIcon(world, t), UiStyle.Menu.BodyText);

        page.textTitleItem = ResultScreenParts.Title(world, canvas, "TextTitleItem", new Vector2(0f, -170f), new Vector2(440f, 50f), 34);
        page.textTitleItem.Wrap = false;
        page.textNoteItem = UiKit.Text(world, "TextNoteItem", canvas, new Vector2(0f, -222f), new Vector2(400f, 60f), 20, UiStyle.Menu.TextMuted, font: UiFonts.B);
        page.textNoteItem.Wrap = true;

        page.textStatus = ResultScreenParts.PulsingHint(world, canvas, "TextStatus", new Vector2(0f, -330f), 36);
        return page;
    }
}
