using EngineFont = Zarnell.Engine.Rendering.Font;

namespace Zarnell.Engine.Raylib.UI;

/// <summary>
/// Measured widths by (font, size, text). The texts are copied into one character store the keys point into, so
/// remembering a new text (a score that changes every few frames) allocates nothing once the store and the table
/// have grown; at <see cref="Capacity"/> texts, or when the store would outgrow its limit, both start over.
/// </summary>
internal sealed class TextWidthCache
{
    private readonly KeyComparer comparer;
    private readonly Dictionary<Key, float> widths;
    private readonly Dictionary<Key, float>.AlternateLookup<Query> lookup;

    public TextWidthCache(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        Capacity = capacity;
        // Both sized for a full cache at once, so a cache that fills and starts over never grows in play.
        comparer = new KeyComparer(capacity * 8);
        widths = new Dictionary<Key, float>(capacity, comparer);
        lookup = widths.GetAlternateLookup<Query>();
    }

    public int Capacity { get; }

    public int Count => widths.Count;

    // Labels measure short texts (words, numbers): eight characters a text on average before starting over.
    private int StoreLimit => System.Math.Max(4096, Capacity * 8);

    public bool TryGet(ReadOnlySpan<char> text, EngineFont font, float size, out float width) =>
        lookup.TryGetValue(new Query(text, font, size), out width);

    public void Add(ReadOnlySpan<char> text, EngineFont font, float size, float width)
    {
        if (widths.Count >= Capacity || comparer.Used + text.Length > StoreLimit)
        {
            widths.Clear();
            comparer.Used = 0;
        }

        lookup[new Query(text, font, size)] = width;
    }

    private readonly record struct Key(EngineFont Font, float Size, int Start, int Length, int Hash);

    private readonly ref struct Query(ReadOnlySpan<char> text, EngineFont font, float size)
    {
        public ReadOnlySpan<char> Text { get; } = text;

        public EngineFont Font { get; } = font;

        public float Size { get; } = size;

        public int Hash => HashOf(Font, Size, Text);
    }

    private static int HashOf(EngineFont font, float size, ReadOnlySpan<char> text) =>
        HashCode.Combine(font, size, string.GetHashCode(text, StringComparison.Ordinal));

    /// <summary>Compares keys by the characters they point at in the store it owns.</summary>
    private sealed class KeyComparer : IEqualityComparer<Key>, IAlternateEqualityComparer<Query, Key>
    {
        private char[] store;

        public KeyComparer(int storeSize)
        {
            store = new char[storeSize];
        }

        public int Used { get; set; }

        public bool Equals(Key x, Key y) =>
            x.Hash == y.Hash && x.Size == y.Size && x.Font == y.Font && Text(x).SequenceEqual(Text(y));

        public int GetHashCode(Key key) => key.Hash;

        public bool Equals(Query query, Key key) =>
            query.Size == key.Size && query.Font == key.Font && query.Text.SequenceEqual(Text(key));

        public int GetHashCode(Query query) => query.Hash;

        public Key Create(Query query)
        {
            if (Used + query.Text.Length > store.Length)
            {
                System.Array.Resize(ref store, System.Math.Max(store.Length * 2, Used + query.Text.Length));
            }

            query.Text.CopyTo(store.AsSpan(Used));
            var key = new Key(query.Font, query.Size, Used, query.Text.Length, query.Hash);
            Used += query.Text.Length;
            return key;
        }

        private ReadOnlySpan<char> Text(Key key) => store.AsSpan(key.Start, key.Length);
    }
}
