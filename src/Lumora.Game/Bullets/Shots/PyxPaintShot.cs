namespace Lumora.Game.Bullets.Shots;

/// <summary>
/// Fires a picture row by row: every "*" of its text is a bullet, the last line first, and a line that starts with
/// "#" is a comment. Each row spreads its columns <see cref="m_betweenAngle"/> apart around the centre.
/// </summary>
public class PyxPaintShot : PyxBaseShot
{
    public const string NoPaint = "Cannot shot because BulletSpeed or PaintDataText is not set.";
    public const string EmptyPaint = "Cannot load paint data because PaintDataText file is empty.";

    /// <summary>The picture; none fires nothing.</summary>
    public string? m_paintDataText;
    public float m_paintCenterAngle = 180;
    public float m_betweenAngle = 3;
    public float m_nextLineDelay = 0.1f;

    private readonly List<bool[]> rows = [];

    protected override string? Refusal => m_bulletSpeed <= 0 || m_paintDataText is null ? NoPaint : null;

    protected override ref float Heading => ref m_paintCenterAngle;

    public override void Shot()
    {
        if (!MayStartVolley())
            return;
        m_shooting = true;
        Run(Volley());
    }

    /// <summary>Reads the picture again; false when there is none to fire.</summary>
    public bool LoadPaintData()
    {
        rows.Clear();
        if (m_paintDataText is null)
            return false;
        if (m_paintDataText.Length == 0)
        {
            Refuse(EmptyPaint);
            return false;
        }
        foreach (var line in m_paintDataText.Split(["\r\n", "\r", "\n"], StringSplitOptions.RemoveEmptyEntries))
        {
            if (!line.StartsWith('#'))
                rows.Add(line.Select(cell => cell == '*').ToArray());
        }
        rows.Reverse();
        return rows.Count > 0;
    }

    private IEnumerator<Wait> Volley()
    {
        if (LoadPaintData())
        {
            int width = rows[0].Length;
            float start =
                width % 2 == 0
                    ? m_paintCenterAngle - (m_betweenAngle * width / 2 + m_betweenAngle / 2)
                    : m_paintCenterAngle - m_betweenAngle * (width / 2);
            for (int row = 0; row < rows.Count && m_shooting; row++)
            {
                if (row > 0 && m_nextLineDelay > 0)
                {
                    FiredShot();
                    yield return PyxUtil.WaitForSeconds(m_nextLineDelay);
                }
                FireRow(rows[row], start);
            }
        }
        FiredShot();
        FinishedShot();
    }

    // An empty pool skips the rest of the row.
    private void FireRow(bool[] cells, float start)
    {
        for (int column = 0; column < cells.Length; column++)
        {
            if (!cells[column])
                continue;
            var bullet = GetBullet(Node.Position, Node.Angle);
            if (bullet is null)
                return;
            ShotBullet(bullet, m_bulletSpeed, start + m_betweenAngle * column);
            AutoReleaseBullet(bullet);
        }
    }
}

/// <summary>A picture centred on its target when it starts.</summary>
public class PyxPaintLockOnShot : PyxPaintShot
{
    public bool m_setTargetFromTag = true;
    public string m_targetTagName = Tags.Player;
    public Node? m_targetTransform;

    protected override PyxLockOn LockOn => new(ref m_targetTransform, m_setTargetFromTag, m_targetTagName);
}
