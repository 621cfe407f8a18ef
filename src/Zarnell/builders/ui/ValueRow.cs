using Zarnell.Engine.UI;

namespace Zarnell.Builders.Ui;

/// <summary>A settings row: the caption on the left and, on the right, the value pill (a button unless the value is fixed).</summary>
public sealed record ValueRow(UiRect Rect, Label Caption, Image Pill, Label Value, Button? Button);
