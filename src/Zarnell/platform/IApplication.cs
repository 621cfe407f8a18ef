namespace Zarnell.Platform;

/// <summary>What the game may ask of the application around it: open a web page in the system browser, and quit.</summary>
public interface IApplication
{
    /// <summary>Opens <paramref name="url"/> (an absolute http or https address) in the system browser; failures are absorbed.</summary>
    void OpenUrl(string url);

    /// <summary>Asks the host to stop after the current frame.</summary>
    void Quit();
}
