namespace Zarnell.Screens;

/// <summary>A dialog or screen that answers the device's back key (Escape, Backspace, gamepad east).</summary>
public interface IBackHandler
{
    /// <summary>Acts on the back key; false when this state of the dialog or screen has nothing to do with it.</summary>
    bool HandleBack();
}
