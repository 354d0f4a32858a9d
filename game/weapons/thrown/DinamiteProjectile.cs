namespace Velmora.Core.Weapons;

/// <summary>A thrown stick of dynamite.</summary>
public sealed class DinamiteProjectile : ThrowableProjectile;
