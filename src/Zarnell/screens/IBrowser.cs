namespace Zarnell.Screens;

/// <summary>The device's browser: opens a web address outside the game.</summary>
public interface IBrowser
{
    void Open(string address);
}
