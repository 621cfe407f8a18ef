/*
 * Counts language refresh calls so that a test can check them.
 */
using Zarnell.Engine.Scene;

namespace Zarnell.Tests.Screens;

public sealed class FakePauseDialog : Script
{
    public int LanguageRefreshes { get; private set; }

    public void UpdateLanguages() => LanguageRefreshes++;
}
