/*
 * Lets the test classes that name this collection share one BundledFonts.
 */
namespace Zarnell.Engine.Raylib.Tests.Text;

[CollectionDefinition(Name)]
public sealed class BundledFontsCollection : ICollectionFixture<BundledFonts>
{
    public const string Name = "bundled fonts";
}
