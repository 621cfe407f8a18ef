/*
 * Records opened addresses and counts quit requests, so tests can check them without side effects.
 */
using Zarnell.Platform;

namespace Zarnell.Tests.Screens;

public sealed class FakeApplication : IApplication
{
    public List<string> OpenedUrls { get; } = [];

    public int QuitCount { get; private set; }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Quit() => QuitCount++;
}
