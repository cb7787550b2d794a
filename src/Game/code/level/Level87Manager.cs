using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 87, the last of the second series: press the button until the number reads 7.
/// It finishes through the first-series handler, so the ending follows.</summary>
public sealed class Level87Manager : Component
{
    public TextLabel? numberText;
    public int currentNumber = 1;
    public int currentLevel = 1;

    private LevelSuccessHandler? successHandler;

    protected override void Start()
    {
        successHandler = FindFirst<LevelSuccessHandler>();
        UpdateNumberText();
    }

    public void OnIncreaseButtonClicked()
    {
        if (currentNumber > 6) return;
        currentNumber++;
        UpdateNumberText();
        if (currentNumber == 7) successHandler?.HandleSuccess(currentLevel);
    }

    public void UpdateNumberText()
    {
        if (numberText != null) numberText.Text = currentNumber.ToString(CultureInfo.InvariantCulture);
    }
}
