using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One wheel of the level 43 lock: shows a digit from 1 to 9 and advances it by one per
/// tap, from 9 back to 1.</summary>
public sealed class Button43Controller : Component
{
    public int buttonIndex;
    public int currentNumber = 1;
    public int targetNumber;
    public bool isClickable = true;
    public TextLabel? numberText;
    public Level43Manager? levelManager;

    public void Initialize(Level43Manager manager, int target)
    {
        levelManager = manager;
        targetNumber = target;
        currentNumber = 1;
        UpdateNumberText();
    }

    public void UpdateNumberText()
    {
        if (numberText != null) numberText.Text = currentNumber.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The button's click handler, bound in the scene.</summary>
    public void OnButtonClick()
    {
        if (!isClickable) return;
        currentNumber = currentNumber % 9 + 1;
        UpdateNumberText();
        levelManager?.CheckCompletion();
    }

    public bool IsAtTarget() => currentNumber == targetNumber;

    public void DisableInteraction()
    {
        isClickable = false;
        var button = SceneObject.GetComponent<Button>();
        if (button != null) button.Interactable = false;
    }
}
