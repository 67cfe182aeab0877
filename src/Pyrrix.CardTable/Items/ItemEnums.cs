namespace Pyrrix.CardTable.Items;

public enum ColliderState { ENABLED, DISABLED, MISSING }

public enum SpriteSizeControlType { NONE, SAME_AS_MY_SIZE, FROM_VAR_INTERFACE }

/// <summary>What a click on an item starts: the usual selection, or scrolling the item or its owner.</summary>
public enum TouchReactionType { REGULAR, ON_SWEEP_MOVE_X, ON_SWEEP_MOVE_Y, PARENT_ON_SWEEP_MOVE_X, PARENT_ON_SWEEP_MOVE_Y }
