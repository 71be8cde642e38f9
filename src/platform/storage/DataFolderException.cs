namespace Parvaz.Platform.Storage;

/// <summary>The data folder cannot be used. The message is one plain sentence, fit to print before exiting.</summary>
public sealed class DataFolderException(string message, Exception? inner = null) : Exception(message, inner);
