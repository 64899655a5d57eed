namespace Dudedu.TestSupport;

public abstract class EngineTest;
