namespace Parvaz.Platform.Ui;

/// <summary>
/// A group of widgets: it draws nothing itself, its alpha fades everything under it, and it may clip its children to
/// its rectangle. Screens are made of panels ("Center Container", "Left Container" and the like).
/// </summary>
public sealed class Panel : Widget
{
    public bool Clip;

    protected internal override bool ClipsChildren => Clip;
}
