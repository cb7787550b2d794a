namespace Sevens.Engine;

/// <summary>Marks an overlay that pauses the scene below it for every input: while its object is
/// active, the scene reads no keys, no tilt or shake and no pointer (see <see cref="InputState"/>).
/// The overlay's own buttons still take clicks and their shortcut keys.</summary>
public sealed class Modal : Component
{
    protected internal override void OnEnable() => Host.Ui.ModalShown(this, true);

    protected internal override void OnDisable() => Host.Ui.ModalShown(this, false);
}
