namespace Tolv.Saving;

/// <summary>What reading one save file found.</summary>
public enum SaveFileStatus
{
    /// <summary>No such file: nothing was lost.</summary>
    Missing,

    /// <summary>The file was read and holds a record.</summary>
    Read,

    /// <summary>The file is there but could not be read or holds no record: it must not be overwritten.</summary>
    Unreadable,
}
