using System.Numerics;
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Runner;

namespace Zarnell.Builders;

/// <summary>
/// The two templates of a power-up timer panel (left and right column of <c>containMesItems</c>): a dark pill with
/// the power-up's badge ("Icon"), the boards left ("Number") and the bar of time left ("RunTime"); it pops open on
/// "TriOpen" and shrinks away on "TriClose".
/// </summary>
public static class PowerUpPanelBuilder
{
    public static readonly Vector2 PanelSize = new(112f, 52f);

    /// <summary>Room between the two columns.</summary>
    public const float ColumnGap = 6f;

    /// <summary>The width of the container the panels stack in: both columns side by side.</summary>
    public static float ContainerWidth => (PanelSize.X * 2f) + ColumnGap;

    /// <summary>A template kept outside the container (the run reset clears the container of every child).</summary>
    public static GameObject Build(World world, string name, Transform parent, bool rightColumn)
    {
        // The timer places a copy at its column's x (PanelShowUseItem.LeftColumnX or RightColumnX) from the
        // container's lower-left corner; the visible body sits back from there over its own column.
        var root = UiKit.Rect(world, name, parent, Vector2.Zero, Vector2.Zero);
        root.SetAnchors(Vector2.Zero, Vector2.Zero);
        var columnX = rightColumn ? PanelShowUseItem.RightColumnX : PanelShowUseItem.LeftColumnX;
        var columnLeft = rightColumn ? PanelSize.X + ColumnGap : 0f;
        var bodyAt = new Vector2(columnLeft + (PanelSize.X / 2f) - columnX, PanelSize.Y / 2f);

        var body = UiKit.Panel(world, "Body", root.Transform, bodyAt, PanelSize, UiStyle.Menu.Panel, PanelSize.Y / 2f);
        var icon = UiKit.Image(UiKit.Rect(world, "Icon", body.Transform, new Vector2(-31f, 0f), new Vector2(46f, 46f)), Color.White);
        icon.Sprite = GameIcons.HoverboardBadge;
        UiKit.Text(world, "Number", body.Transform, new Vector2(22f, 10f), new Vector2(60f, 24f), 18, UiStyle.Menu.BodyText);
        UiKit.Panel(world, "RunTimeBack", body.Transform, new Vector2(22f, -10f), new Vector2(56f, 10f), UiStyle.Menu.Veil, 5f);
        UiKit.Panel(world, "RunTime", body.Transform, new Vector2(22f, -10f), new Vector2(56f, 10f), UiStyle.Menu.Accent, 5f);

        var animator = root.GameObject.Add<StateAnimator>();
        animator.AddState("Idle", new AnimationClip(name + "Idle"));
        animator.AddState("Open", new AnimationClip(name + "Open")
            .AddScale("Body", 0f, new Vector3(0.3f, 0.3f, 1f))
            .AddScale("Body", 0.16f, new Vector3(1.1f, 1.1f, 1f))
            .AddScale("Body", 0.24f, Vector3.One));
        animator.AddState("Close", new AnimationClip(name + "Close")
            .AddScale("Body", 0f, Vector3.One)
            .AddScale("Body", PanelShowUseItem.CloseSeconds, new Vector3(0.01f, 0.01f, 1f)));
        animator.AddAnyStateTransition("Open", "TriOpen");
        animator.AddAnyStateTransition("Close", "TriClose");
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
