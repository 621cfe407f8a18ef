/*
 * Keeps requested addresses in call order and opens nothing itself.
 */
using Zarnell.Screens;

namespace Zarnell.Tests.Screens.Main;

public sealed class RecordingBrowser : IBrowser
{
    public List<string> Opened { get; } = [];

    public void Open(string address) => Opened.Add(address);
}
