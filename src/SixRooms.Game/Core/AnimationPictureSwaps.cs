namespace SixRooms.Game.Core;

// Carriers of the hub's fields for animations that swap their own pair of pictures with Animation1p.
// They add nothing of their own.

public class anim1 : GameManager;

public class anim2 : GameManager;

public class anim3 : GameManager;
