using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One wire tile: a button whose picture shows wire ends on some of its sides. A press
/// turns it a quarter turn clockwise. Directions are 1 up, 2 right, 3 down, 4 left; `numbers`
/// always holds the directions the tile's wire ends point to now.</summary>
public sealed class WireButton : Component
{
    public Image? buttonImage;
    public List<int> numbers = [];
    public int rotationState;
    public List<WireButton> ConnectedButtons = [];
    public bool isEnabled = true;

    /// <summary>The click handler bound in the scene.</summary>
    public void OnButtonClick()
    {
        if (!isEnabled) return;
        rotationState = (rotationState + 1) % 4;
        ApplyRotation();
        UpdateNumbersForRotation(1);
    }

    public void RotateButton()
    {
        rotationState = (rotationState + 1) % 4;
        ApplyRotation();
        UpdateNumbersForRotation(1);
    }

    /// <summary>Turns the tile as drawn by <paramref name="state"/> quarter turns; meant for the
    /// unrotated tile at the start.</summary>
    public void SetRotationState(int state)
    {
        rotationState = state;
        UpdateNumbersForRotation(state);
        ApplyRotation();
    }

    public void InitializeButton()
    {
        isEnabled = true;
        SetRotationState(Random.Range(0, 4));
    }

    /// <summary>Turns every wire end by <paramref name="steps"/> quarter turns clockwise.</summary>
    public void UpdateNumbersForRotation(int steps)
    {
        for (var i = 0; i < numbers.Count; i++)
            numbers[i] = ((((steps + numbers[i] - 1) % 4) + 4) % 4) + 1;
    }

    public void ApplyRotation()
    {
        if (buttonImage != null) buttonImage.Transform.Rotation = rotationState * -90f;
    }

    public bool HasNumber(int number) => numbers.Contains(number);

    public void DisableButton() => isEnabled = false;
}
