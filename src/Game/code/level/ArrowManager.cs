/*
 * Draws a random walk on a grid of cells 0 to 24, numbered row by row, and keeps it as a list of
 * index steps. GenerateArrowSequence replaces the list, asking GetValidMoves at each cell, then
 * has UpdateArrowButtons show it. The other methods replay that list, so they fit the round only
 * when given the same start index.
 */
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The arrows of level 70: draws each round's moves on the 5 × 5 grid (−1 left, +1 right,
/// −5 up, +5 down), each one among the moves that keep the walk on the grid, and shows them in the
/// row of arrow slots.</summary>
public sealed class ArrowManager : Component
{
    public List<Button> arrowButtons = [];
    public Sprite? rightArrowSprite;
    public Sprite? leftArrowSprite;
    public Sprite? upArrowSprite;
    public Sprite? downArrowSprite;
    public Sprite? arrowOffSprite;

    private readonly List<int> moveSequence = [];

    private const int MaxMoves = 10;

    /// <summary>
    /// A live view of the list, not a copy: the next GenerateArrowSequence changes what an earlier
    /// caller holds.
    /// </summary>
    public IReadOnlyList<int> MoveSequence => moveSequence;

    public void GenerateArrowSequence(int startIndex, int score)
    {
        moveSequence.Clear();
        // Score 0 gives one move and score 9 or more gives ten.
        var n = Math.Min(score + 1, MaxMoves);
        var position = startIndex;
        for (var i = 0; i < n; i++)
        {
            var valid = GetValidMoves(position);
            if (valid.Count == 0) break;
            var move = valid[Random.Range(0, valid.Count)];
            moveSequence.Add(move);
            position += move;
        }
        UpdateArrowButtons();
    }

    public List<int> GetValidMoves(int index)
    {
        // The column is index % 5 and the row index / 5. Corner 0 allows only +1 and +5, while the
        // middle cell 12 allows all four.
        var moves = new List<int>();
        if (index % 5 > 0) moves.Add(-1);
        if (index % 5 < 4) moves.Add(1);
        if (index > 4) moves.Add(-5);
        if (index < 20) moves.Add(5);
        return moves;
    }

    /// <summary>
    /// Steps simply add up: from 12, the moves +1, +5, -1 end at 17.
    /// </summary>
    public int CalculateExpectedLightIndex(int startIndex) => startIndex + moveSequence.Sum();

    /// <summary>The cells the walk visits, the end cell included and the start cell not.</summary>
    public List<int> GetMoveSequence(int startIndex, int targetIndex)
    {
        var cells = new List<int>();
        var position = startIndex;
        foreach (var move in moveSequence)
        {
            position += move;
            cells.Add(position);
        }
        return cells;
    }

    public void UpdateArrowButtons()
    {
        for (var i = 0; i < arrowButtons.Count; i++)
        {
            var slot = arrowButtons[i];
            // A destroyed slot is skipped but still uses up its index, so later arrows stay in
            // their own slots. Moves beyond the last slot are not shown.
            if (!slot.IsAlive()) continue;
            if (i < moveSequence.Count)
            {
                slot.SceneObject.SetActive(true);
                SetArrowImage(slot, moveSequence[i]);
            }
            else
            {
                slot.SceneObject.SetActive(false);
            }
        }
    }

    public void SetArrowImage(Button arrowButton, int move)
    {
        var image = arrowButton.Image;
        if (image == null) return;
        image.Sprite = move switch
        {
            -5 => upArrowSprite,
            -1 => leftArrowSprite,
            1 => rightArrowSprite,
            5 => downArrowSprite,
            _ => arrowOffSprite,
        };
    }
}
