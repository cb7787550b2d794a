using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 21: the player draws a free-hand line; on release its length / 15, rounded (halves
/// to even), is shown, and 7 solves the level. Lines worth any other number vanish.</summary>
public sealed class Level21Manager : Component
{
    /// <summary>Length of line that counts as 1.</summary>
    private const float UnitLength = 15f;

    /// <summary>Pointer moves this short (world units) or shorter add no point.</summary>
    private const float MinStep = 0.1f;

    public TextLabel? areaText;

    private LineRenderer? currentLine;
    private List<Vector3> linePositions = new();
    private bool isDrawing;
    private float totalLength;

    protected override void Start() => Device.SleepTimeout = Device.NeverSleep;

    protected override void Update()
    {
        if (Input.PointerPressed) StartDrawing();
        if (Input.PointerHeld && isDrawing) ContinueDrawing();
        if (Input.PointerReleased) StopDrawing();
    }

    private void StartDrawing()
    {
        var line = Scene.CreateObject("Line");
        currentLine = line.AddComponent<LineRenderer>(l =>
        {
            l.PositionCount = 0;
            l.StartWidth = 0.1f;
            l.EndWidth = 0.1f;
            l.Material = "Sprites/Default";
            l.StartColor = Color.White;
            l.EndColor = Color.White;
        });
        linePositions = new List<Vector3>();
        totalLength = 0f;
        isDrawing = true;
    }

    private void ContinueDrawing()
    {
        var camera = Host.MainCamera;
        if (camera == null || currentLine == null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
        var p = new Vector3(world.X, world.Y, 0f);
        if (linePositions.Count > 0)
        {
            var last = linePositions[^1];
            var step = Vector2.Distance(new Vector2(last.X, last.Y), new Vector2(p.X, p.Y));
            if (step <= MinStep) return;
            totalLength += step;
        }
        linePositions.Add(p);
        currentLine.SetPositions(linePositions);
    }

    private void StopDrawing()
    {
        // A release with no line begun here (the press came from the previous scene, or landed on
        // a control) has nothing to finish.
        if (!isDrawing) return;
        isDrawing = false;
        if (linePositions.Count < 2)
        {
            if (currentLine != null) Destroy(currentLine.SceneObject);
        }
        else
        {
            var n = (int)MathF.Round(totalLength / UnitLength, MidpointRounding.ToEven);
            if (areaText != null) areaText.Text = n.ToString(CultureInfo.InvariantCulture);
            if (n == 7) HandleSuccess();
            else if (currentLine != null) Destroy(currentLine.SceneObject);
        }
        currentLine = null;
        linePositions.Clear();
    }

    private void HandleSuccess()
    {
        Log.Info("성공!");
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(21);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
