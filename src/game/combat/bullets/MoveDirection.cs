namespace Bullet.Enum;

/// <summary>Front and back go by the bullet's own x axis, the others by the world.</summary>
public enum MoveDirection { Front, Back, Left, Right, Up, Down }
