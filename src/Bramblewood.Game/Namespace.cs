/*
 * Declares an empty static class that holds no state or behaviour.
 */
namespace CorvaneGame;

public static class Namespace;
