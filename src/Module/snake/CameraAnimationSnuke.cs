/*
 * Flies the title rig to the play camera's place with a clip built at run time, while Update keeps
 * the rig's camera turned to the player. On arrival Update switches the rig off, starts play and
 * disables this component, so the start happens once.
 */
namespace EcoArcade.Module.Snake;

/// <summary>The one-second flight of the title camera rig onto the play camera; play begins on arrival.</summary>
public sealed class CameraAnimationSnuke : Component
{
    public Transform player;
    public GameObject MainCamera;
    public GameObject MapLevel;
    public GameObject RotationCamera;
    public bool Restart;

    Transform childCamera;

    protected override void Start()
    {
        childCamera = RotationCamera.GetComponentInChildren<Camera>()?.Transform;
        PlayFlight();
        MainCamera.SetActive(true);
        var scale = MapLevel.GetComponent<LevelScale>();
        if (scale != null) scale.Enabled = true;
        RotationCamera.GetComponentInChildren<AudioSource>()?.Stop();
    }

    /// <summary>
    /// Curves are built from the current local positions, so a restart departs from wherever the
    /// rig is. Arrival is tested on world positions, so both objects need parents with a matching
    /// frame.
    /// </summary>
    void PlayFlight()
    {
        var from = RotationCamera.Transform.LocalPosition;
        var to = MainCamera.Transform.LocalPosition;
        var clip = new AnimationClip("CameraFlight")
            .Add(AnimatedProperty.LocalPositionX, new AnimationCurve((0, from.X), (1, to.X)))
            .Add(AnimatedProperty.LocalPositionY, new AnimationCurve((0, from.Y), (1, to.Y)))
            .Add(AnimatedProperty.LocalPositionZ, new AnimationCurve((0, from.Z), (1, to.Z)));
        // Reuses the clip player on a restart instead of adding a second.
        var clips = RotationCamera.GetComponent<ClipPlayer>() ?? RotationCamera.AddComponent<ClipPlayer>();
        clips.Play(clip);
    }

    protected override void Update()
    {
        if (childCamera != null && player != null) childCamera.LookAt(player.Position);
        // Compared with a tolerance, as animated floats need not land exactly.
        if (EulerMath.NearlyEqual(RotationCamera.Transform.Position, MainCamera.Transform.Position))
        {
            RotationCamera.SetActive(false);
            TitlePanel.instance.OnPlay();
            Enabled = false;
        }
        if (!Restart) return;
        PlayFlight();
        MainCamera.SetActive(true);
        Restart = false;
    }
}
