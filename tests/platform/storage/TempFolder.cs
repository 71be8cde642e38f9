/*
 * Creates a uniquely named folder under the system's temporary one, so tests running side by side
 * cannot collide, and deletes it with its contents on Dispose.
 */
namespace Parvaz.Platform.Tests.Storage;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "parvaz-test-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Sorted ordinally, since GetFiles promises no order.
    /// </summary>
    public string[] Names() => [.. Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal)!];

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
