namespace EcoArcade.Module.Match3;

/// <summary>On the clock's text: in the last seconds it turns red and gives a small beat every second, so the end
/// does not come as a surprise.</summary>
public sealed class GarbleClockWarning : Component
{
    public float warnFrom = 10f;
    public Color warnColor = Color.Hex("#FF6B6B");

    UIText text;
    Color calm;
    int lastBeat = int.MaxValue;

    protected override void Start()
    {
        text = GetComponent<UIText>();
        calm = text?.Color ?? Color.White;
    }

    protected override void Update()
    {
        if (text == null || !timerController.instance.IsLive()) return;
        float left = timerController.instance.remainingtime;
        if (left > warnFrom)
        {
            if (lastBeat != int.MaxValue) { text.Color = calm; lastBeat = int.MaxValue; }
            return;
        }
        int beat = (int)MathF.Ceiling(left);
        if (beat == lastBeat || beat < 0) return;
        lastBeat = beat;
        text.Color = warnColor;
        Transform.LocalScale = new Vector3(1.22f);
        Tweens.Scale(Transform, 1f, 0.35f).SetEase(Ease.OutQuad);
    }
}
