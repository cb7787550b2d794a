using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Developer playground: the bell rings (wobbles) and counts every body that enters its
/// trigger zone.</summary>
public sealed class PlaygroundBell : Component
{
    public Animator? bellAnimator;
    public TextLabel? counter;

    private int rings;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (GetComponent<BellTriggerZone>() == null) return;
        rings++;
        bellAnimator?.SetTrigger("Ring");
        if (counter != null) counter.Text = "bell " + rings.ToString(CultureInfo.InvariantCulture);
    }
}
