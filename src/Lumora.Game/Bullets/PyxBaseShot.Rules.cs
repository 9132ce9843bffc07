namespace Lumora.Game.Bullets;

// A pattern that could never fire is a mistake of its template, not of play: the check names it with its file and
// line, so that a gun which would stay silent is found before anyone flies.
public abstract partial class PyxBaseShot : IValidated
{
    /// <summary>The bullet that the template gives; a pattern that picks its bullet from fields of its own names one.</summary>
    protected virtual Template? BulletOfTemplate => m_bulletPrefab;

    public virtual void Validate(ContentCheck check)
    {
        check.Require(
            BulletOfTemplate is not null,
            "fires nothing: it names no bullet template",
            nameof(m_bulletPrefab)
        );
        check.Require(Refusal is null, $"can never fire: {Refusal}");
    }
}
