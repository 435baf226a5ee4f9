namespace kolra.meta.quests;

/// <summary>A quest group's point total changed from <paramref name="lastPoint"/> to <paramref name="currentPoint"/>.</summary>
public delegate void PointUpdateEvent(int lastPoint, int currentPoint);
