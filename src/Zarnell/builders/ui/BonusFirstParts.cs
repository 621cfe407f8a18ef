using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>The first-time bonus dialog and the labels of it that the main screen fills.</summary>
public sealed record BonusFirstParts(MessageBonusFirst Dialog, Label Title, Label Content, Label Button);
