using System.Runtime.CompilerServices;
using Zarnell.Engine;
using Zarnell.Engine.Scene;

namespace Zarnell.Screens;

/// <summary>
/// The dialogs open in a world, in the order they were opened. <see cref="ScreenObjects.Open"/> pushes, the end of
/// a closing animation (<see cref="DeactiveMessageBox.DeactiveBox"/>) pops; a dialog hidden any other way is
/// dropped when next asked about, and one whose screen is hidden is not counted while it is. A dialog counts as
/// open until it is hidden, so also while its closing animation plays.
/// </summary>
public sealed class DialogStack
{
    private static readonly ConditionalWeakTable<World, DialogStack> Stacks = [];

    private readonly List<GameObject> opened = [];
    private long answeredFrame = -1;
    private bool openAtBack;

    public static DialogStack Of(World world) => Stacks.GetValue(world, static _ => new DialogStack());

    /// <summary>The most recently opened dialog that is on screen, or null.</summary>
    public GameObject? Top
    {
        get
        {
            opened.RemoveAll(static d => d.IsDestroyed || !d.ActiveSelf);
            for (var i = opened.Count - 1; i >= 0; i--)
            {
                if (opened[i].ActiveInHierarchy)
                {
                    return opened[i];
                }
            }

            return null;
        }
    }

    public bool AnyOpen => Top != null;

    /// <summary>Puts <paramref name="dialog"/> on top (a dialog opened again moves up).</summary>
    public void Push(GameObject dialog)
    {
        opened.Remove(dialog);
        opened.Add(dialog);
    }

    public void Pop(GameObject dialog) => opened.Remove(dialog);

    /// <summary>
    /// Whether a dialog was open when frame <paramref name="frame"/>'s back key came. The first question of a
    /// frame fixes the answer, so a dialog the key opens or closes does not change it for the rest of the frame.
    /// </summary>
    public bool OpenWhenBackPressed(long frame)
    {
        if (answeredFrame != frame)
        {
            answeredFrame = frame;
            openAtBack = AnyOpen;
        }

        return openAtBack;
    }
}
