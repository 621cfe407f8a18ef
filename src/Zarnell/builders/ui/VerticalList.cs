using Zarnell.Engine.UI;

namespace Zarnell.Builders.Ui;

/// <summary>A list made by <see cref="UiKit.VerticalList"/>: the viewport the player drags, the content that holds the rows, and the scroll view.</summary>
public sealed record VerticalList(UiRect Viewport, UiRect Content, ScrollView Scroll);
