namespace Zarnell.Tests.Content;

/// <summary>A test that needs a real window: skipped unless a display is present (run under xvfb-run).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs a display: run the tests under xvfb-run";
        }
    }
}
