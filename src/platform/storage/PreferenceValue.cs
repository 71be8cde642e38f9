namespace Parvaz.Platform.Storage;

/// <summary>One stored preference: a whole number, or a text when <see cref="Text"/> is set.</summary>
readonly record struct PreferenceValue(int Number, string? Text)
{
    public bool IsText => Text != null;
}
