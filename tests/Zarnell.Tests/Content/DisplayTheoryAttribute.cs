namespace Zarnell.Tests.Content;

/// <summary>A table of cases that needs a real window: skipped unless a display is present (run under xvfb-run).</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs a display: run the tests under xvfb-run";
        }
    }
}
