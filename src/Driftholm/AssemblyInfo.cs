namespace Driftholm;
