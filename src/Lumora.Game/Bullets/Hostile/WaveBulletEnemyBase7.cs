namespace Lumora.Game.Bullets.Hostile;

/// <summary>
/// A string of bullets at a fixed angle that its owner sets before each volley, as the octopus's fire-ball vents do;
/// it fires as <see cref="WaveBulletEnemyBase1"/> does.
/// </summary>
public sealed class WaveBulletEnemyBase7 : WaveBulletEnemyBase1;
