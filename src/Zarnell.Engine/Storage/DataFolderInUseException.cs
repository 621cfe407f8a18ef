namespace Zarnell.Engine.Storage;

/// <summary>The data folder is locked by another running copy of the program.</summary>
public sealed class DataFolderInUseException : IOException
{
    public DataFolderInUseException(string folder, Exception inner)
        : base($"the data folder {folder} is in use by another copy of the game", inner)
    {
        Folder = folder;
    }

    public string Folder { get; }
}
