namespace SixRooms.Game.Core;

// Carriers of the hub's fields for animations that swap their own pair of pictures with Animation1p.
// They add nothing and their start step does nothing, so the sound board stays unset on them.

public class anim1 : GameManager
{
    public override void OnSceneStart() { }
}

public class anim2 : GameManager
{
    public override void OnSceneStart() { }
}

public class anim3 : GameManager
{
    public override void OnSceneStart() { }
}
