namespace Zarnell.Screens;

/// <summary>
/// The animator triggers every dialog answers to. The opener shows the dialog and fires <see cref="Open"/>; the
/// dialog fires <see cref="Close"/> on itself, and its closing clip's last event hides it
/// (<see cref="DeactiveMessageBox.DeactiveBox"/>).
/// </summary>
public static class DialogTriggers
{
    public const string Open = "TriOpen";

    public const string Close = "TriClose";
}
