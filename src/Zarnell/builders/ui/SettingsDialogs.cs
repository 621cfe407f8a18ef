using Zarnell.Locale;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>The settings dialog and its language list, as <see cref="SettingsScreenBuilder.Build"/> made them (both hidden).</summary>
public sealed record SettingsDialogs(MessageSetting Settings, MessageListLanguage Languages);
