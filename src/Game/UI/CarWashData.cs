namespace Game.UI;

/// <summary>A washing box named by its car wash and its own id.</summary>
public readonly record struct CarWashData(int CarWashId, int WashingBoxId);
