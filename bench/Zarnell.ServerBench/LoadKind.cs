namespace Zarnell.ServerBench;

public enum LoadKind
{
    /// <summary>A small fixed page: the web server and the HTTP client alone.</summary>
    Page,

    /// <summary>A table read for another game's table: form reading and the answer, no storage.</summary>
    FormOnly,

    /// <summary>World top-30 reads of the store called in the bench's own process: the storage alone, no HTTP.</summary>
    StoreOnly,

    /// <summary>World top-30 reads.</summary>
    Read,

    /// <summary>Record writes of random players with fresh request ids.</summary>
    Write,
}
