/*
 * Checks that UiKit.RoundedSprite writes the radius into the sprite's name in the same way under
 * every culture tried.
 */
using System.Globalization;
using Zarnell.Builders.Ui;

namespace Zarnell.Tests.Screens;

public sealed class UiKitTests
{
    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("fr-FR")]
    public void TheRoundedSpriteIsNamedTheSameWhateverTheCulture(string culture)
    {
        // Restored in the finally block, so a failed assertion cannot leave the foreign culture
        // set for later tests.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            // Formatting by the German or French culture would give "2,5" here.
            var sprite = UiKit.RoundedSprite(2.5f);

            Assert.Equal("ui-rounded-2.5", sprite.Name);
            Assert.Equal(2.5f, sprite.CornerRadius);
            Assert.Equal("ui-rounded-26", UiKit.RoundedSprite(26f).Name);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
