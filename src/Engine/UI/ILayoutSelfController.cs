namespace Engine.UI;

/// <summary>A controller of its own rectangle (a size fitter); it runs before a layout group on the same object.</summary>
public interface ILayoutSelfController : ILayoutController;
