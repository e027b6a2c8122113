using Korvane.Game.Framework.Hosting;
using Korvane.Game.Framework.Storage;

namespace Korvane.Game.Framework.DataSources;

/// <summary>The file steps that a file data source takes.</summary>
public interface IFileSystemStorage
{
    string GetRootPath(StorageScope scope);

    bool FileExists(string path);

    /// <summary>Creates the file, or empties the one there.</summary>
    Stream CreateFile(string path);

    Stream OpenFile(string path);

    /// <summary>A missing file is no error.</summary>
    void DeleteFile(string path);

    /// <summary>Fails when the destination exists.</summary>
    void CopyFile(string source, string destination);

    /// <summary>Fails when the destination exists.</summary>
    void MoveFile(string source, string destination);
}

public interface IHierarchicalFileSystemStorage : IFileSystemStorage
{
    bool DirectoryExists(string path);

    void CreateDirectory(string path);

    /// <summary>Removes the folder with everything in it.</summary>
    void DeleteDirectory(string path);
}

/// <summary>The device's file system, with scope roots from the running host's storage service.</summary>
public class CommonFileSystemStorage : IHierarchicalFileSystemStorage
{
    public virtual bool DirectoryExists(string path) => Directory.Exists(path);

    public virtual void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public virtual void DeleteDirectory(string path) => Directory.Delete(path, recursive: true);

    /// <exception cref="InvalidOperationException">No host is running.</exception>
    public virtual string GetRootPath(StorageScope scope) =>
        (
            AppHost.Instance ?? throw new InvalidOperationException("No application host is running.")
        ).StorageService.GetScopeLocation(scope);

    public virtual bool FileExists(string path) => File.Exists(path);

    public virtual Stream CreateFile(string path) => File.Create(path);

    public virtual Stream OpenFile(string path) => File.OpenRead(path);

    public virtual void DeleteFile(string path) => File.Delete(path);

    public virtual void CopyFile(string source, string destination) => File.Copy(source, destination);

    public virtual void MoveFile(string source, string destination) => File.Move(source, destination);
}
