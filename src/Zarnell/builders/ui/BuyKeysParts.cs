using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>The buy-keys dialog and the labels of it that the main screen fills.</summary>
public sealed record BuyKeysParts(MessageBuyKeys Dialog, Label NeedKeys, Label TotalKeys, Label Apply, Label Cancel);
