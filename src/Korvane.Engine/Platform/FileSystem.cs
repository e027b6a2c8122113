namespace Korvane.Engine.Platform;

/// <summary>The file steps on which safe saving rests.</summary>
public interface IFileSystem
{
    bool Exists(string path);

    /// <summary>Whether a folder stands at the path, where a file is wanted.</summary>
    bool IsFolder(string path);

    byte[] Read(string path);

    /// <summary>Returns only when the bytes have reached the disk.</summary>
    void WriteDurably(string path, byte[] bytes);

    /// <summary>Replaces the destination in one step.</summary>
    void Move(string source, string destination);
}

public sealed class DiskFileSystem : IFileSystem
{
    public bool Exists(string path) => File.Exists(path);

    public bool IsFolder(string path) => Directory.Exists(path);

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void WriteDurably(string path, byte[] bytes)
    {
        using var stream = File.Create(path);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: true);
}
