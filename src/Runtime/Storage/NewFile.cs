namespace Jetpack.Runtime.Storage;

/// <summary>
/// A file made anew for writing in a folder that others may have put links in (the data folder): the
/// entry at the path, an older file or a link to anywhere, is removed, never written through, and the
/// new file is created exclusively, so a link put back in the meantime makes the open fail instead.
/// </summary>
public static class NewFile
{
    /// <summary>Opens <paramref name="path"/> as a new, empty file; IOException or UnauthorizedAccessException when it cannot be.</summary>
    public static FileStream Create(string path)
    {
        // Removes the link itself, not what it leads to; nothing there is no error.
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }
}
