/*
 * Builds the arms once, when the bullet is created, under a root node of their own; the bullet's
 * flight step then turns that root, so the arms whirl without changing the heading and stand still
 * while the bullet pauses.
 */
namespace Lumora.Game.Bullets;

/// <summary>Gives a bullet whirling arms, made of copies of one of its children.</summary>
public sealed class PyxTentacleBullet : Component, IValidated
{
    public required Node m_centerBullet;
    public int m_numOfTentacles = 3;
    public int m_numOfBulletsForOneTentacle = 3;
    public float m_distanceBetweenBullets = 0.5f;
    public bool m_enableCenterBullet = true;

    /// <summary>Degrees per second.</summary>
    public float m_rotationSpeed = 90;

    private Node m_rootTransform = null!;

    private const string TooFewArms = "NumOfTentacles need 2 or more.";

    public void Validate(ContentCheck check) =>
        check.Require(m_numOfTentacles >= 2, TooFewArms, nameof(m_numOfTentacles));

    internal void UpdateRotate() => m_rootTransform.LocalAngle += m_rotationSpeed * PyxTimer.deltaTime;

    protected override void OnCreate()
    {
        // Made before the check, because UpdateRotate turns this node even when no arms are built.
        m_rootTransform = new Node("Root", Node);
        if (m_numOfTentacles < 2)
        {
            // Every pooled copy would say it again.
            Log.WarningOnce(TooFewArms);
            return;
        }
        for (int arm = 0; arm < m_numOfTentacles; arm++)
        {
            // With the defaults, arms point at 0, 120 and 240 degrees, and their links are shifted
            // 0.5, 1 and 1.5 outwards.
            var step = Vector2.Up.Rotated(360f / m_numOfTentacles * arm) * m_distanceBetweenBullets;
            for (int link = 1; link <= m_numOfBulletsForOneTentacle; link++)
                m_centerBullet.Clone(m_rootTransform).LocalPosition += step * link;
        }
        m_centerBullet.SetActive(m_enableCenterBullet);
    }
}
