using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>
/// What declining a save-me means, wherever the player declines it (the count-down running out, a tap beside the
/// panel, the buy-keys dialog's cancel or a failed retry): the first decline ever pays the first-time bonus and
/// leaves the end of the run to that bonus dialog's button; every later decline ends the run at once.
/// </summary>
public static class SaveMeDecline
{
    public static void Decline()
    {
        if (Modules.bonusFirst >= 1)
        {
            Modules.HandleGameOver();
        }
        else
        {
            Modules.ShowBonusFirst();
        }
    }
}
