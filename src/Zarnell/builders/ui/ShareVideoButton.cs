using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>
/// The share-video button of the in-run dialogs: a sky-blue pill with a <see cref="ButtonStatus"/> look, greyed
/// while there is no recording to share.
/// </summary>
public static class ShareVideoButton
{
    public static readonly Color DisabledFace = Color.FromHex("#CFC4B3");
    public static readonly Color DisabledText = Color.FromHex("#F7F1E6");

    public static (GameObject Button, Label Label) Build(World world, Transform parent, Vector2 position, Vector2 size, Script target, string method)
    {
        var (button, label) = UiKit.TextButton(world, "ButShareVideo", parent, position, size, UiStyle.Dialog.Value, target, method);
        label.FontSize = UiStyle.Dialog.ButtonTextSize - 2;
        var status = button.GameObject.Add<ButtonStatus>();
        status.myBackground = button.GameObject.Get<Image>();
        status.myText = label;
        status.enableColorBackground = UiStyle.Dialog.Value;
        status.disableColorBackground = DisabledFace;
        status.enableColorText = UiStyle.Dialog.OnColor;
        status.disableColorText = DisabledText;
        return (button.GameObject, label);
    }
}
