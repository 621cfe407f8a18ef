namespace Zarnell.Engine.Storage;

/// <summary>The points of <see cref="AtomicFileWriter.Write"/> at which a test may stop it, as a kill would.</summary>
internal enum AtomicWriteStep
{
    TempCreated,
    TempWriting,
    TempSynced,
    Renamed,
    DirectorySynced,
}
