namespace MergeDrop.Engine;

/// <summary>A controller that places its children.</summary>
public interface ILayoutGroup : ILayoutController { }
