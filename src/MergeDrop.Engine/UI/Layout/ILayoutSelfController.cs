namespace MergeDrop.Engine;

/// <summary>A controller that sizes its own rectangle; it runs before the object's groups.</summary>
public interface ILayoutSelfController : ILayoutController { }
