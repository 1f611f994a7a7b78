using System.Numerics;
using Funfair.Engine.Cameras;
using Funfair.Engine;
using Funfair.Game.Persistence;

namespace Funfair.Game.Player;

/// <summary>Looking around by dragging: pitch is clamped, yaw runs free, and the saved sensitivity scales both.</summary>
public class SetCamPlayer : Behaviour
{
    public Transform m_camTarget = null!;
    public CameraShake? m_camShake;
    public VirtualCamera? playerVirCam;
    public float m_minCamAngle = -75f;
    public float m_maxCamAngle = 65f;
    public float m_sensitivityCam = 10f;
    public FixedTouchField? m_touchField;
    public Vector2 tempCamTarget;
    public bool m_stopRotCam;

    protected override void OnEnable() => m_stopRotCam = false;

    protected override void Update()
    {
        if (m_stopRotCam) return;
        // The look rate is tied to the physics step, not the frame time, so a drag of N pixels turns the same
        // angle whatever the frame rate.
        float k = Time.FixedDeltaTime * (PrefsSave.SAVESENDITIVITY + 0.1f) * m_sensitivityCam;
        var drag = m_touchField?.TouchDist ?? Vector2.Zero;
        tempCamTarget.X -= drag.Y * k;
        tempCamTarget.Y += drag.X * k;
        tempCamTarget.X = Math.Clamp(tempCamTarget.X, m_minCamAngle, m_maxCamAngle);
        m_camTarget.Rotation = Rotation.Euler(tempCamTarget.X, tempCamTarget.Y, 0);
    }

    public void SetRotCamFirstGame(Vector2 vectorCam, Quaternion quaterCam)
    {
        tempCamTarget = vectorCam;
        m_camTarget.Rotation = quaterCam;
        m_stopRotCam = false;
    }

    public void MoveSlideChangeCam(float rotCamx, bool stageCam)
    {
        m_camTarget.LocalRotation = Rotation.Euler(rotCamx, 0, 0);
        m_stopRotCam = stageCam;
    }

    public void StopRotationCam(bool stage) => m_stopRotCam = stage;

    public void SetFarCamTarget(float farClip)
    {
        if (playerVirCam != null) playerVirCam.FarClip = farClip;
    }

    public void ShakeCam(bool shakePos, float timeShake, float vibration) => m_camShake?.ShakeCamera(shakePos, timeShake, vibration);
}
