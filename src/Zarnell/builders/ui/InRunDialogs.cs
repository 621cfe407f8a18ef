using Zarnell.Engine.Scene;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>What <see cref="InRunDialogsBuilder.Build"/> made: the dialogs' controllers and the two banner panels.</summary>
public sealed record InRunDialogs(
    MessageSaveMe SaveMe,
    BuyKeysParts BuyKeys,
    BonusFirstParts BonusFirst,
    MessagePauseGame Pause,
    MessageTimeCount ResumeCount,
    CooldownKey FreeKey,
    CooldownSkis FreeSkis,
    GameObject WinLoseBanner,
    GameObject BonusRoadBanner);
