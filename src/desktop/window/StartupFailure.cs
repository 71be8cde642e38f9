namespace Parvaz.Desktop.Window;

/// <summary>The program cannot start; the message is one sentence for the player, and the exit code is 1.</summary>
public sealed class StartupFailure(string sentence) : Exception(sentence);
