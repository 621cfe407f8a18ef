namespace Zarnell.Screens;

/// <summary>The animation state each in-run banner plays from its start when shown.</summary>
public static class BannerStates
{
    public const string WinLoseRun = "TextEffectWinLoseRun";

    public const string BonusRoadRun = "TextEffectBonusRoadRun";

    public const string NoticeRun = "TextEffectNoticeRun";
}
